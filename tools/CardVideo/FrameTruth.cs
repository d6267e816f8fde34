using System.Numerics;

namespace CardVideo;

/// <summary>What one card really was in one frame of a test video.</summary>
public sealed record CardTruth(string Key, int MarkerId, Vector3 Position, Quaternion Rotation, bool MarkerWhole, float MarkerSidePixels, bool InPicture);

/// <summary>Every card of one frame; cards away from the table are left out.</summary>
public sealed record FrameTruth(int Frame, List<CardTruth> Cards);
