using System.Numerics;
using Engine;
using Marlune;
using OpenCvSharp;

namespace CardVideo;

/// <summary>Where points of a card land in the picture, straight from the pinhole model (no OpenCV pose code involved).</summary>
public static class Pinhole
{
    /// <summary>A point in the camera's frame (+Z ahead, +Y up, +X to the picture's left) in pixels; null behind the camera.</summary>
    public static Point2f? Project(in CameraIntrinsics k, Vector3 p)
    {
        if (p.Z < 0.05f) return null;
        return new Point2f((float)(k.Cx - k.Fx * p.X / p.Z), (float)(k.Cy - k.Fy * p.Y / p.Z));
    }

    /// <summary>A point of the card's own frame, for a card at <paramref name="card"/>.</summary>
    public static Point2f? Project(in CameraIntrinsics k, Pose card, Vector3 local) =>
        Project(k, card.position + Vector3.Transform(local, card.rotation));

    /// <summary>The card's four face corners (top left, top right, bottom right, bottom left of its print).</summary>
    public static Point2f[]? Corners(in CameraIntrinsics k, Pose card)
    {
        var corners = new Point2f[4];
        for (int i = 0; i < 4; i++)
        {
            if (Project(k, card, CardShape.Corner(i)) is not { } p) return null;
            corners[i] = p;
        }
        return corners;
    }

    /// <summary>The marker's four corners in the picture (the base card's marker when <paramref name="baseCard"/>).</summary>
    public static Point2f[]? MarkerCorners(in CameraIntrinsics k, Pose card, bool baseCard = false)
    {
        var c = baseCard ? BaseCard.MarkerCentre : CardMarkerTargets.MarkerCentre;
        float s = (baseCard ? BaseCard.MarkerSide : CardMarkerTargets.MarkerSide) / 2;
        Vector3[] local = [c + new Vector3(-s, 0, -s), c + new Vector3(s, 0, -s), c + new Vector3(s, 0, s), c + new Vector3(-s, 0, s)];
        var corners = new Point2f[4];
        for (int i = 0; i < 4; i++)
        {
            if (Project(k, card, local[i]) is not { } p) return null;
            corners[i] = p;
        }
        return corners;
    }
}
