/*
 * Two buttons move an age by one year at a time, hold it between minValue and maxValue and write
 * it to the label. Start attaches the handlers, so the button fields must be assigned before it
 * runs.
 */
using Engine;

namespace mygame.sdk;

/// <summary>Age picker of the first-run age popup: steps the age within its bounds; the value is not kept.</summary>
public sealed class ChooseAgeCtr : Behaviour
{
    public Text? Agetxt;
    public Button? ConfirmBtn;
    public Button? LeftBtn;
    public Button? RightBtn;
    public int minValue;
    public int maxValue;
    public int currValue = 18;
    public float currentTime;
    public bool countdownStarted;

    protected override void Start()
    {
        LeftBtn?.OnClick.AddListener(PreClick);
        RightBtn?.OnClick.AddListener(NextClick);
        if (Agetxt != null) Agetxt.Value = "---";
        countdownStarted = false;
    }

    public void PreClick() => step(-1);

    public void NextClick() => step(1);

    void step(int delta)
    {
        // The first press already steps from 18, so "---" becomes 17 or 19.
        currValue += delta;
        if (currValue < minValue) currValue = minValue;
        if (currValue > maxValue) currValue = maxValue;
        if (Agetxt != null) Agetxt.Value = string.Format("{0}", currValue);
    }
}
