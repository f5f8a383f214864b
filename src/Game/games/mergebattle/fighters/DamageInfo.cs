using Engine;

/// <summary>One hit: the fighters read its damage and the sound it makes.</summary>
public readonly record struct DamageInfo(float damage, int idSender = 0, Vector3 hitDirection = default, float stunForce = 0f, float stunTime = 0f,
    AudioClip? impactSound = null, Controller? owner = null);
