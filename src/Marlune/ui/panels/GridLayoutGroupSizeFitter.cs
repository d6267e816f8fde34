using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>Makes one cell of the grid on its object fill the screen, in canvas units of the scaler's reference height.</summary>
public sealed class GridLayoutGroupSizeFitter : Behaviour
{
    public CanvasScaler? _canvas;

    protected override void OnEnable()
    {
        if (_canvas is null || GetComponent<GridLayoutGroup>() is not { } grid || Screen.height <= 0) return;
        float r = _canvas.referenceResolution.Y;
        grid.cellSize = new Vector2(r / Screen.height * Screen.width, r);
    }
}
