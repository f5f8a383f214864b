namespace Engine;

/// <summary>Cross-fading for the clip player <see cref="Animation"/>: the pose eases from where it is into the new clip.</summary>
public static class LegacyCrossFade
{
    /// <summary>
    /// Plays the clip of that name, blending every transform the new clip moves from its present pose into the clip's
    /// over <paramref name="fadeLength"/> seconds. False, with a warning, when no clip has that name.
    /// </summary>
    public static bool CrossFade(this Animation animation, string name, float fadeLength = 0.3f)
    {
        var target = animation[name];
        if (target == null || fadeLength <= 0f || target.IsPlaying) return animation.Play(name);
        var root = animation.Transform;
        var snapshot = new List<AnimationSystem.PoseSnapshot>();
        foreach (var path in target.Clip.Paths)
        {
            var t = path.Length == 0 ? root : root.Find(path);
            if (t != null) snapshot.Add(new AnimationSystem.PoseSnapshot(t, t.LocalPosition, t.LocalRotation, t.LocalScale));
        }
        if (!animation.Play(name)) return false;
        animation.GameObject.World.GetSystem<AnimationSystem>().AddFade(animation, snapshot, fadeLength);
        return true;
    }
}
