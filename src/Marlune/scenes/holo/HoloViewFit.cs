using Engine;

namespace Marlune;

/// <summary>
/// Keeps the holo square whole, centred and square on any window shape (full screen included): the orthographic
/// camera shows at least <see cref="halfSize"/> world units each way from the centre along the shorter side.
/// </summary>
public sealed class HoloViewFit : Behaviour
{
    /// <summary>Half the side of the holo square, in world units.</summary>
    public float halfSize = 2.3f;

    private Camera? cam;

    protected override void Awake() => cam = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (cam is null) return;
        float aspect = cam.aspect;
        cam.orthographicSize = aspect >= 1f || aspect <= 0f ? halfSize : halfSize / aspect;
    }
}
