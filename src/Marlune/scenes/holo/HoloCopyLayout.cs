using System.Numerics;

namespace Marlune;

/// <summary>
/// Where the four copies of a holo species sit in their wrapper: at distance d on the four half-axes of the
/// display plane, each turned so that its top points away from the centre. Seen through the prism face above
/// it, every copy then stands upright, and the four faces show the animal from four sides.
/// </summary>
public static class HoloCopyLayout
{
    public const int Copies = 4;

    /// <summary>Local position of copy <paramref name="index"/> (0 top, 1 right, 2 bottom, 3 left) at distance <paramref name="d"/>.</summary>
    public static Vector3 Position(int index, float d) => index switch
    {
        0 => new Vector3(0, d, 0),
        1 => new Vector3(d, 0, 0),
        2 => new Vector3(0, -d, 0),
        _ => new Vector3(-d, 0, 0),
    };

    /// <summary>Local Euler angles (degrees) of copy <paramref name="index"/>.</summary>
    public static Vector3 Rotation(int index) => index switch
    {
        0 => new Vector3(0, 180, 0),
        1 => new Vector3(-90, 0, -90),
        2 => new Vector3(180, 180, 0),
        _ => new Vector3(-90, 0, 90),
    };
}
