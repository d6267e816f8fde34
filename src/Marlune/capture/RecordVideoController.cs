using Engine;

namespace Marlune;

/// <summary>Marks the object that carries the recording components; it has no behaviour of its own.</summary>
public sealed class RecordVideoController : Behaviour
{
}
