/*
 * Wraps the Animator found on its own object, so Hunter sets parameters and starts clips by name
 * through it. Initialize must run first: without an animator each of these calls throws. The
 * IsCombo and IsInteracting flags live in the animator, and Hunter reads them back to decide
 * whether a click may attack.
 */
using Engine;

namespace HG;

/// <summary>The animated body: sets the animator's parameters and plays its states.</summary>
public sealed class HGCharacter : Behaviour
{
    public Animator? animator;
    HGController? controller;

    Animator Body => animator ?? throw new InvalidOperationException("the body has no animator");

    public void Initialize(HGController controller)
    {
        this.controller = controller;
        animator = GetComponent<Animator>();
    }

    public void SetFloat(string name, float value) => Body.SetFloat(name, value);

    public void SetBool(string name, bool value) => Body.SetBool(name, value);

    public bool GetBool(string name) => Body.GetBool(name);

    /// <summary>Opens the combo window; the attack animation calls it.</summary>
    public void ActiveCombo() => SetBool("IsCombo", true);

    public void DeactiveCombo() => SetBool("IsCombo", false);

    public void PlayAnimation(string stateName, float normalizeTime, int layer, bool isInteracting)
    {
        Body.CrossFade(stateName, normalizeTime, layer);
        SetBool("IsInteracting", isInteracting);
    }
}
