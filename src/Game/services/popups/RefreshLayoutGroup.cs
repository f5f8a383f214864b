/*
 * Reruns the passes of the layout group on the same object once per activation, after delay
 * seconds, if refreshOnEnable is set.
 */
using System.Collections;
using Engine;

/// <summary>Recomputes the layout group on its object a little after the object becomes active.</summary>
public sealed class RefreshLayoutGroup : Behaviour
{
    public bool refreshOnEnable;
    public float delay;
    public LayoutGroup? group;

    /// <summary>
    /// Overwrites the field, so a group assigned before Awake is lost; null means refresh does
    /// nothing.
    /// </summary>
    protected override void Awake() => group = GameObject.GetComponent<LayoutGroup>();

    protected override void OnEnable()
    {
        if (refreshOnEnable) StartCoroutine(refresh());
    }

    IEnumerator refresh()
    {
        yield return new WaitForSeconds(delay);
        if (group == null) yield break;
        group.CalculateLayoutInputHorizontal();
        group.CalculateLayoutInputVertical();
        group.SetLayoutVertical();
        group.SetLayoutHorizontal();
    }
}
