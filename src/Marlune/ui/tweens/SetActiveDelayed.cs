using Engine;

namespace HalvrenStudio;

/// <summary>Shows or hides an object after a delay; several calls run side by side and the last to finish wins.</summary>
public sealed class SetActiveDelayed : Behaviour
{
    public GameObject? _obj;
    public float _delay;

    public void SetActive(bool value) => StartTask(Later(value));

    private IEnumerator<Wait> Later(bool value)
    {
        yield return Wait.Seconds(_delay);
        _obj?.SetActive(value);
    }
}
