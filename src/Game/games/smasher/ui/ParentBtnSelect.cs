using Engine;

namespace tolvex.smasher;

/// <summary>An owned item's panel on its shop cell: SELECT, or SELECTED once it is the one chosen.</summary>
public sealed class ParentBtnSelect : Behaviour
{
    public Button? btnSelect;
    public Text? txtSelect;
    public Image? bgSelect;
    public Color colourSelect = Color.White;
    public Color colourSelected = Color.White;

    bool isSelected;

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            if (txtSelect != null) txtSelect.Value = value ? "SELECTED" : "SELECT";
            if (bgSelect != null) bgSelect.Color = value ? colourSelected : colourSelect;
        }
    }

    public void SetSelected(bool value) => IsSelected = value;
}
