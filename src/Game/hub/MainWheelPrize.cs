using System.Globalization;

namespace Hub;

/// <summary>
/// The main wheel's prize, paid into the hub's purse wherever the wheel was spun: pieces 1 and 2 pay medals, 3 and up
/// money, a piece of 0 or less nothing.
/// </summary>
public static class MainWheelPrize
{
    /// <summary>Pays the piece and returns the notice that says what was paid; null when it pays nothing.</summary>
    public static string? Pay(WheelPiece piece)
    {
        if (piece.id <= 0) return null;
        var amount = piece.amount.ToString(CultureInfo.InvariantCulture);
        if (piece.id <= 2)
        {
            HubPurse.AddMedal(piece.amount);
            return "YOU RECEIVED " + amount + " MEDALS";
        }
        HubPurse.AddMoney(piece.amount);
        return "YOU RECEIVED " + amount + "$";
    }
}
