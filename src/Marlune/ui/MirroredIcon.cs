using Engine;

namespace HalvrenStudio;

/// <summary>
/// Lets an arrow icon follow its x-scale: icons are drawn unmirrored, so a negative x-scale shows
/// <see cref="mirrored"/> instead of <see cref="normal"/>.
/// </summary>
public sealed class MirroredIcon : Behaviour
{
    public string normal = "arrow-left";
    public string mirrored = "arrow-right";

    private IconImage? image;

    protected override void Awake() => image = GetComponent<IconImage>();

    protected override void LateUpdate()
    {
        if (image is null) return;
        string wanted = transform.localScale.X < 0 ? mirrored : normal;
        if (image.icon != wanted) image.icon = wanted;
    }
}
