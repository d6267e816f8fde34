using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// Pinch zoom on a model: two fingers (on the desktop the wheel, which pinches around the pointer) scale the
/// model's local scale, each axis kept within [<see cref="minSize"/>, <see cref="MaxSize"/>] on its own.
/// Spreading the fingers enlarges the model; a pinch over the interface does nothing.
/// </summary>
public sealed class ZoomControl : Behaviour
{
    public float zoomSpeed = 0.0025f;
    public float minSize = 0.5f;
    public float maxSize = 2f;

    public float MaxSize { get => maxSize; set => maxSize = value; }

    protected override void Update()
    {
        if (Input.touchCount != 2 || GeneralFunction.IsPointerOverUIObject()) return;
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        float before = Vector2.Distance(t0.position - t0.deltaPosition, t1.position - t1.deltaPosition);
        float now = Vector2.Distance(t0.position, t1.position);
        float s = (before - now) * zoomSpeed;
        if (s == 0f) return;
        var scale = transform.localScale - new Vector3(s);
        transform.localScale = new Vector3(Clamp(scale.X), Clamp(scale.Y), Clamp(scale.Z));
    }

    private float Clamp(float v) => Math.Clamp(v, minSize, maxSize);
}
