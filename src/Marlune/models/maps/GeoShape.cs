namespace Marlune.Models.Maps;

/// <summary>
/// A rough area on the globe in degrees of latitude and longitude: a box (its longitudes may wrap across the date
/// line, from <c>West</c> eastwards to <c>East</c>), an ellipse, or a band along a line of points (a capsule chain,
/// for island arcs, trenches, rifts and narrow seas). <see cref="Cover"/> is 1 inside, 0 outside, with a soft edge
/// of about half a degree so painted outlines are smooth.
/// </summary>
public readonly record struct GeoShape
{
    private enum Kind { Box, Ellipse, Band }

    private Kind Shape { get; init; }
    private double[] Values { get; init; }

    /// <summary>Latitudes <paramref name="south"/>..<paramref name="north"/>, longitudes from <paramref name="west"/> east to <paramref name="east"/>.</summary>
    public static GeoShape Box(double south, double north, double west, double east) =>
        new() { Shape = Kind.Box, Values = [south, north, west, east] };

    /// <summary>From the Red Sea and East Africa across to <paramref name="east"/> in the Pacific (negative east of the date line).</summary>
    public static GeoShape IndoPacific(double south, double north, double east) => Box(south, north, 32, east);

    /// <summary>An ellipse centred at (<paramref name="lat"/>, <paramref name="lon"/>) with half sizes in degrees.</summary>
    public static GeoShape Ellipse(double lat, double lon, double halfLat, double halfLon) =>
        new() { Shape = Kind.Ellipse, Values = [lat, lon, halfLat, halfLon] };

    /// <summary>Everything within <paramref name="halfWidth"/> degrees of the line through the points (lat, lon, lat, lon, ...).</summary>
    public static GeoShape Band(double halfWidth, params double[] latLon)
    {
        if (latLon.Length < 2 || latLon.Length % 2 != 0) throw new ArgumentException("A band needs latitude and longitude pairs.", nameof(latLon));
        return new() { Shape = Kind.Band, Values = [halfWidth, .. latLon] };
    }

    /// <summary>1 inside, 0 outside, soft over about <paramref name="soft"/> degrees at the edge.</summary>
    public double Cover(double lat, double lon, double soft = 0.5)
    {
        double inside = Shape switch
        {
            Kind.Box => BoxDepth(lat, lon),
            Kind.Ellipse => EllipseDepth(lat, lon),
            _ => BandDepth(lat, lon),
        };
        return Math.Clamp(0.5 + inside / (2 * soft), 0, 1);
    }

    // Positive inside: roughly the distance in degrees to the edge.
    private double BoxDepth(double lat, double lon)
    {
        double s = Values[0], n = Values[1], w = Values[2], e = Values[3];
        double dy = Math.Min(lat - s, n - lat);
        if (e - w >= 360) return dy; // all the way round
        double span = Wrap360(e - w);
        double x = Wrap360(lon - w);
        double dx = x <= span ? Math.Min(x, span - x) : -Math.Min(x - span, 360 - x);
        return Math.Min(dx * Math.Cos(lat * Math.PI / 180), dy);
    }

    private double EllipseDepth(double lat, double lon)
    {
        double dy = (lat - Values[0]) / Values[2];
        double dx = Wrap180(lon - Values[1]) / Values[3];
        double r = Math.Sqrt(dx * dx + dy * dy);
        return (1 - r) * Math.Min(Values[2], Values[3]);
    }

    private double BandDepth(double lat, double lon)
    {
        double best = double.MaxValue;
        double k = Math.Cos(lat * Math.PI / 180);
        for (int i = 1; i + 3 < Values.Length; i += 2)
        {
            double ay = Values[i], ax = Values[i + 1], by = Values[i + 2], bx = Values[i + 3];
            // Work in a local frame round the segment so wrapping longitudes stay near each other.
            double px = Wrap180(lon - ax) * k, py = lat - ay;
            double qx = Wrap180(bx - ax) * k, qy = by - ay;
            double len2 = qx * qx + qy * qy;
            double t = len2 > 0 ? Math.Clamp((px * qx + py * qy) / len2, 0, 1) : 0;
            double ex = px - qx * t, ey = py - qy * t;
            best = Math.Min(best, Math.Sqrt(ex * ex + ey * ey));
        }
        if (Values.Length == 3) best = Math.Sqrt(Math.Pow(Wrap180(lon - Values[2]) * k, 2) + Math.Pow(lat - Values[1], 2));
        return Values[0] - best;
    }

    internal static double Wrap180(double d) => d - 360 * Math.Floor((d + 180) / 360);

    private static double Wrap360(double d) => d - 360 * Math.Floor(d / 360);
}
