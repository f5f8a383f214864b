using Engine;

/// <summary>Gives the label on its object the keyed text, re-cased; registers with the language service at start.</summary>
public sealed class TextMutil : Behaviour
{
    public string key = "";
    public TypeText typeText = TypeText.Text_UI;
    public StateCapText stateCap = StateCapText.None;
    public bool isView;
    public bool setOnStart = true;
    public bool setOnAwake;
    public FormatText stateFormat = FormatText.None;
    public string objectFormat = "";
    public bool isChangeFont = true;

    protected override void Awake()
    {
        if (setOnAwake) setText();
    }

    protected override void Start()
    {
        if (MutilLanguage.Instance.isChangeFont) changeFont();
        if (setOnStart) setText();
        MutilLanguage.Instance.listTxt.Add(this);
    }

    protected override void OnEnable() => isView = true;

    protected override void OnDisable() => isView = false;

    protected override void OnDestroy()
    {
        try
        {
            MutilLanguage.Instance.listTxt.Remove(this);
        }
        catch (Exception e)
        {
            Debug.Log("mysdk: ex=" + e.Message);
        }
    }

    public void Initialized(bool isSetStart, bool isSetAwake)
    {
        setOnStart = isSetStart;
        setOnAwake = isSetAwake;
        if (MutilLanguage.Instance.isChangeFont) changeFont();
    }

    public bool setText(string newKey)
    {
        key = newKey;
        return setText();
    }

    /// <summary>Writes the keyed text into the label; false for an empty key or when the object has no label.</summary>
    public bool setText()
    {
        if (string.IsNullOrEmpty(key)) return false;
        try
        {
            if (MutilLanguage.Instance.isChangeFont) changeFont();
            if (typeText == TypeText.Text_UI)
            {
                var label = GameObject.GetComponent<Text>() ?? throw new InvalidOperationException("no label on " + GameObject.Name);
                label.Value = MutilLanguage.getStringWithKey(key, stateCap, stateFormat, objectFormat, "");
            }
            return true;
        }
        catch (Exception e)
        {
            Debug.Log("mysdk: ex=" + e.Message);
            return false;
        }
    }

    /// <summary>Scales the label's font size by the manager's factor, at most once per label.</summary>
    public void changeFont()
    {
        if (!isChangeFont) return;
        isChangeFont = false;
        if (typeText != TypeText.Text_UI) return;
        var label = GameObject.GetComponent<Text>();
        var sdk = mygame.sdk.SDKManager.Instance;
        if (label != null && sdk != null) label.FontSize = (int)(label.FontSize * sdk.fontSize);
    }
}
