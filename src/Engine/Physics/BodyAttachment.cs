namespace Engine;

/// <summary>Which body a collider of either dimension moves with, looked up again only when its world's attachments changed.</summary>
internal struct BodyAttachment<TBody> where TBody : Behaviour
{
    int epoch;
    bool known;
    TBody? body;

    /// <summary>The body found at the last refresh: the nearest enabled one at or above the collider's object, or null.</summary>
    public readonly TBody? Body => body;

    public void Refresh(Transform from, int worldEpoch, bool force)
    {
        if (known && epoch == worldEpoch && !force) return;
        known = true;
        epoch = worldEpoch;
        body = null;
        for (var t = from; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<TBody>();
            if (found != null && found.IsActiveAndEnabled)
            {
                body = found;
                return;
            }
        }
    }
}
