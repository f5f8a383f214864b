/*
 * Drives the hunter from the input handle's values: each frame it reads the busy flag from the
 * animator, then walks, turns, attacks and falls, in that order. Start runs Initialize, which
 * finds the input handle and character controller on the same object; character and cameraObj must
 * already be assigned, since the accessors throw on null. Attacks pass through HGCharacter, whose
 * animator flags decide between the first and second blow.
 */
using System.Numerics;
using Engine;

namespace HG;

/// <summary>The first-person hunter: walks relative to its view, looks with clamped pitch, chains a two-step combo and falls without ground.</summary>
public sealed class Hunter : HGController
{
    const float gravity = -9.81f;
    const float pitchLimit = 89f;
    const float comboFade = 0.1f;
    const int comboLayer = 1;

    public HGInputHandle? inputHandle;
    public bool isOnGround;
    public float speedMovement = 5f;
    public float rayLenght = 0.5f;
    public LayerMask groundLayer = Physics.DefaultRaycastLayers;
    public Transform? cameraObj;
    public Vector3 directionRotation;
    public float lookSpeed = 0.5f;

    HGInputHandle Controls => inputHandle ?? throw new InvalidOperationException("the hunter has no input handle");
    HGCharacter Body => character ?? throw new InvalidOperationException("the hunter has no body");
    CharacterController Mover => characterController ?? throw new InvalidOperationException("the hunter has no character controller");
    Transform View => cameraObj ?? throw new InvalidOperationException("the hunter has no view object");

    protected override void Start() => Initialize();

    public override void Initialize()
    {
        isActive = false;
        inputHandle = GetComponent<HGInputHandle>();
        characterController = GetComponent<CharacterController>();
        Body.Initialize(this);
    }

    protected override void Update()
    {
        isInteracting = Body.GetBool("IsInteracting");
        HandleMovement();
        HandleRotate();
        HandleCombat();
        HandleFalling();
    }

    // Nothing hurts the hunter yet.
    public override void OnTakeDamage(DamageInfo info) { }

    void HandleMovement()
    {
        var (f, r, m) = (View.Forward, View.Right, Controls.moveDirection);
        // Leaving out the height keeps a pitched view from driving the walk up or down;
        // normalising then restores the length the pitch took away.
        var move = new Vector3(f.X * m.Y + r.X * m.X, 0f, f.Z * m.Y + r.Z * m.X);
        // Full speed whatever the stick's deflection: only the direction counts.
        move = move.Length() > 0.00001f ? Vector3.Normalize(move) : Vector3.Zero;
        Mover.Move(move * speedMovement * Time.DeltaTime);
        Body.SetFloat("X", m.X);
        Body.SetFloat("Y", m.Y);
    }

    void HandleRotate()
    {
        var look = Controls.cameraDirection;
        // Looking up lowers the pitch: at -80 with look.Y 30 and lookSpeed 0.5 it would reach -95,
        // and is held at -89 so the view cannot tip over.
        directionRotation.X = Math.Clamp(directionRotation.X - look.Y * lookSpeed, -pitchLimit, pitchLimit);
        directionRotation.Y += look.X * lookSpeed;
        View.EulerAngles = directionRotation;
        Body.Transform.EulerAngles = new Vector3(0f, directionRotation.Y, 0f);
    }

    void HandleCombat()
    {
        if (!Controls.attackPressed) return;
        // Tested before the busy check, because the second blow may cut in while the first still
        // marks the hunter busy. Closing the window first keeps another click from restarting
        // Combo2 through it.
        if (Body.GetBool("IsCombo"))
        {
            Body.DeactiveCombo();
            Body.PlayAnimation("Combo2", comboFade, comboLayer, true);
            return;
        }
        if (isInteracting) return;
        Body.PlayAnimation("Combo1", comboFade, comboLayer, true);
    }

    void HandleFalling()
    {
        isOnGround = Physics.Raycast(Transform.Position, -Vector3.UnitY, rayLenght, groundLayer);
        // A steady fall speed, not an acceleration.
        if (!isOnGround) Mover.Move(new Vector3(0f, gravity * Time.DeltaTime, 0f));
    }
}
