using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Dragging sideways over the water (not over the interface) turns the model on the stage about its upright axis,
/// and the left and right arrow keys turn it in steps; the stage's reset button turns it back.
/// </summary>
public sealed class StageTurn : Behaviour
{
    public const float DegreesPerPixel = 0.4f, DegreesPerKey = 15f;

    public ModelController? models;

    private bool dragging;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) dragging = !EventSystem.current.IsPointerOverGameObject();
        if (!Input.GetMouseButton(0)) dragging = false;
        float turn = dragging ? -Input.mouseDelta.X * DegreesPerPixel : 0f;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) turn -= DegreesPerKey;
        if (Input.GetKeyDown(KeyCode.RightArrow)) turn += DegreesPerKey;
        if (turn != 0f && Shown() is { } model)
            model.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * model.localRotation;
    }

    // The model inside the shown wrapper: what the reset puts back.
    private Transform? Shown()
    {
        if (models?.currentItem is not { } item || !models.Cached.TryGetValue(item.Name, out var wrap) || !wrap || wrap.transform.childCount == 0) return null;
        return wrap.transform.GetChild(0);
    }
}
