/// <summary>The kind of label a <see cref="TextMutil"/> drives; only <see cref="Text_UI"/> labels are written.</summary>
public enum TypeText
{
    Text_UI = 0,
    Text_Mesh_pro_ui = 1,
    Text_Mesh_pro = 2,
    Text_UI_Label = 3,
}
