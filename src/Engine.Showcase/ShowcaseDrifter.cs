using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>Lets a jellyfish pulse up and down and turn slowly about itself.</summary>
internal sealed class ShowcaseDrifter : Behaviour
{
    public Vector3 home;
    public float rise = 0.25f;
    public float period = 5f;

    protected override void Update()
    {
        var t = Time.time;
        transform.position = home + new Vector3(0.2f * MathF.Sin(t * 0.21f), rise * MathF.Sin(t * MathF.Tau / period), 0);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 0.15f);
    }
}
