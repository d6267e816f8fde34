using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// Swaps a model's second material for <see cref="material2"/> once its action animation is number 2 (a colour
/// change that action shows). Nothing swaps it back.
/// </summary>
public sealed class ChangeMaterial : Behaviour
{
    public Material?[] mats = [];
    public Material? material1;
    public Material? material2;
    public Renderer? render;
    public Animator? animator;

    protected override void Start() => animator ??= GetComponent<Animator>() ?? GetComponentInParent<Animator>();

    protected override void Update()
    {
        if (!animator || !render || animator!.GetInteger(Config.ANIMATOR_PARAM_ACTION) != 2) return;
        mats = render!.sharedMaterials;
        if (mats.Length < 2 || ReferenceEquals(mats[1], material2)) return;
        mats[1] = material2;
        render.sharedMaterials = mats;
    }
}
