using Engine;

namespace Hub;

/// <summary>The five-star rating panel; once the player has rated it never opens again.</summary>
public sealed class Rating : Behaviour
{
    /// <summary>The star buttons in order; each one's first child shows its lit star.</summary>
    public Button[] starBtns = Array.Empty<Button>();

    public Button? closeBtn;
    public Button? rateBtn;

    /// <summary>Stars lit.</summary>
    public int score;

    /// <summary>The preference "game_rated": non-zero once the player rated.</summary>
    public static int isRated
    {
        get => PlayerPrefs.GetInt("game_rated", 0);
        set => PlayerPrefs.SetInt("game_rated", value);
    }

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(() => GameObject.SetActive(false));
        rateBtn?.OnClick.AddListener(RateNow);
        for (var i = 0; i < starBtns.Length; i++)
        {
            var star = i + 1;
            starBtns[i].OnClick.AddListener(() => Rate(star));
        }
    }

    public void Show()
    {
        if (isRated != 0) return;
        GameObject.SetActive(true);
        score = starBtns.Length;
        LightStars();
    }

    public void Rate(int star)
    {
        score = Math.Clamp(star, 1, Math.Max(1, starBtns.Length));
        LightStars();
    }

    /// <summary>Remembers the rating and opens the store's rating; the panel stays.</summary>
    public void RateNow()
    {
        isRated = 1;
        mygame.sdk.GameHelper.Instance?.rate();
    }

    void LightStars()
    {
        foreach (var star in starBtns)
            if (star.Transform.ChildCount > 0) star.Transform.GetChild(0).GameObject.SetActive(false);
        for (var i = 0; i < score && i < starBtns.Length; i++)
            if (starBtns[i].Transform.ChildCount > 0) starBtns[i].Transform.GetChild(0).GameObject.SetActive(true);
    }
}
