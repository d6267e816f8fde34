using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>Swims its object round a level circle, nose along the way, bobbing a little; the showcase's tempo scales it.</summary>
internal sealed class ShowcaseSwimmer : Behaviour
{
    public Vector3 centre;
    public float radius = 3;
    /// <summary>Radians a second; negative swims the other way round.</summary>
    public float angularSpeed = 0.3f;
    public float angle;
    public float bob = 0.08f;
    public float tempo = 1;

    protected override void Start() => Place();

    protected override void Update()
    {
        angle += angularSpeed * tempo * Time.deltaTime;
        Place();
    }

    private void Place()
    {
        var around = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        var lift = bob * MathF.Sin(Time.time * 1.3f + angle * 3);
        transform.position = centre + around * radius + new Vector3(0, lift, 0);
        var heading = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * MathF.Sign(angularSpeed == 0 ? 1 : angularSpeed);
        transform.rotation = VectorMath.LookRotation(heading);
    }
}
