namespace mygame.sdk;

/// <summary>The in-world Google ad service's remote id groups; the service registers itself with its world.</summary>
public interface IGoogleAdIds
{
    /// <summary>Replaces the id groups ('#' between groups, ';' between ids).</summary>
    void initListIds(string list);
}
