using Engine;

namespace Marlune;

/// <summary>
/// Dresses a model for the scene it is in: the first <see cref="SceneMaterial"/> that names the active scene gives
/// the renderer its materials; no match leaves them as they are. Runs on the first frame and when asked again.
/// </summary>
public sealed class ChangeMaterialMode : Behaviour
{
    public SceneMaterial[] _sceneMaterials = [];

    protected override void Start() => Set();

    public void Set()
    {
        if (GetComponent<Renderer>() is not { } renderer) return;
        string scene = SceneManager.GetActiveScene().name;
        foreach (var entry in _sceneMaterials)
        {
            foreach (var name in entry.scenes)
            {
                if (name != scene) continue;
                renderer.sharedMaterials = entry.materials;
                return;
            }
        }
    }
}
