/*
 * Turns an image's rectangle, shape and fill into a flat list of points, three to a triangle.
 * Tessellate picks the path: circles, rings and partial radial fills go through Sector, while
 * other rectangles are first shortened by Cut and then built by Quad or Rounded. Everything is
 * appended to the caller's list and nothing here clears it, so a caller reusing the list empties
 * it between images.
 */
using System.Numerics;
using Fernmoor.Engine.UI;

namespace Fernmoor.Desktop;

/// <summary>
/// An image's visible area as triangles in its canvas's pixels (y up): its shape cut down by its fill.
/// Screen and world canvases both draw from these.
/// </summary>
internal static class UiShapes
{
    private const int RoundSegments = 40;

    public static void Tessellate(Image image, PixelRect r, List<Vector2> into)
    {
        var fill = image.FillAmount;
        if (fill <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        // A full radial fill counts as no radial fill, so a complete rounded rectangle keeps its
        // cut corners; a partial one is swept as a plain rectangle.
        var radial = image.FillMethod == FillMethod.Radial && fill < 1f;
        switch (image.Shape)
        {
            // Circles and rings obey only a radial fill; with a horizontal or vertical one they
            // are drawn whole. Arrows and hands are drawn whole at any fill above zero.
            case ImageShape.Circle:
                Sector(r, 0f, image, radial ? fill : 1f, into);
                return;
            case ImageShape.Ring:
                Sector(r, 0.72f, image, radial ? fill : 1f, into);
                return;
            case ImageShape.Arrow:
                Arrow(r, into);
                return;
            case ImageShape.Hand:
                // An ellipse fills the lower 60% and a centred bar runs from 40% to the top, so
                // the two overlap.
                Sector(new PixelRect(r.X, r.Y, r.Width, r.Height * 0.6f), 0f, image, 1f, into);
                Quad(new PixelRect(r.X + r.Width * 0.38f, r.Y + r.Height * 0.4f, r.Width * 0.24f, r.Height * 0.6f), into);
                return;
        }
        if (radial)
        {
            Sector(r, 0f, image, fill, into, square: true);
            return;
        }
        var cut = Cut(r, image.FillMethod, image.FillOrigin, fill);
        // The radius comes from the rectangle after cutting, so the corners shrink as a bar
        // empties.
        if (image.Shape == ImageShape.RoundedRect) Rounded(cut, MathF.Min(cut.Width, cut.Height) * 0.25f, into);
        else Quad(cut, into);
    }

    /// <summary>A horizontal or vertical fill keeps the part of the rectangle next to its origin edge.</summary>
    public static PixelRect Cut(PixelRect r, FillMethod method, int origin, float fill)
    {
        // With X 10, width 200 and fill 0.25, origin 1 keeps X 160 to 210 and any other origin
        // keeps 10 to 60.
        if (fill >= 1f) return r;
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? new PixelRect(r.X + r.Width * (1f - fill), r.Y, r.Width * fill, r.Height) : r with { Width = r.Width * fill },
            FillMethod.Vertical => origin == 1 ? new PixelRect(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill) : r with { Height = r.Height * fill },
            _ => r,
        };
    }

    private static void Quad(PixelRect r, List<Vector2> into)
    {
        Vector2 a = r.Min, b = new(r.X + r.Width, r.Y), c = r.Max, d = new(r.X, r.Y + r.Height);
        Triangle(into, a, b, c);
        Triangle(into, a, c, d);
    }

    private static void Rounded(PixelRect r, float radius, List<Vector2> into)
    {
        // An octagon: cheap, and reads as a rounded panel at interface sizes.
        var k = radius;
        // The points run counter-clockwise from the bottom edge. The radius passed in is a quarter
        // of the shorter side, so the corners cannot meet.
        Span<Vector2> pts =
        [
            new(r.X + k, r.Y), new(r.X + r.Width - k, r.Y), new(r.X + r.Width, r.Y + k), new(r.X + r.Width, r.Y + r.Height - k),
            new(r.X + r.Width - k, r.Y + r.Height), new(r.X + k, r.Y + r.Height), new(r.X, r.Y + r.Height - k), new(r.X, r.Y + k),
        ];
        // A fan from the first point covers the octagon in six triangles, which works because the
        // outline is convex.
        for (var i = 1; i + 1 < pts.Length; i++) Triangle(into, pts[0], pts[i], pts[i + 1]);
    }

    /// <summary>A pie or ring swept from the fill origin (0 bottom, 1 right, 2 top, 3 left) by <paramref name="amount"/> of a turn.</summary>
    private static void Sector(PixelRect r, float inner, Image image, float amount, List<Vector2> into, bool square = false)
    {
        var c = r.Center;
        var rx = r.Width * 0.5f;
        var ry = r.Height * 0.5f;
        var start = image.FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        // A clockwise sweep also reverses the triangles' winding. UiRenderer allows for this by
        // reordering screen triangles and drawing world ones with culling off.
        var direction = image.FillClockwise ? -1f : 1f;
        // Steps follow the swept share, keeping each within 9 degrees: a quarter turn takes 10,
        // and a tiny sliver still gets 2.
        var steps = Math.Max(2, (int)MathF.Ceiling(RoundSegments * amount));
        for (var i = 0; i < steps; i++)
        {
            var a0 = start + direction * MathF.Tau * amount * i / steps;
            var a1 = start + direction * MathF.Tau * amount * (i + 1) / steps;
            var o0 = Edge(c, rx, ry, a0, square);
            var o1 = Edge(c, rx, ry, a1, square);
            if (inner <= 0f)
            {
                Triangle(into, c, o0, o1);
                continue;
            }
            // Outer points pulled toward the centre give the inner edge, so at 0.72 the band is
            // 28% of the radius.
            var i0 = c + (o0 - c) * inner;
            var i1 = c + (o1 - c) * inner;
            Triangle(into, i0, o0, o1);
            Triangle(into, i0, o1, i1);
        }
    }

    // One at a time: a collection literal handed to AddRange would be an array per call, every frame.
    private static void Triangle(List<Vector2> into, Vector2 a, Vector2 b, Vector2 c)
    {
        into.Add(a);
        into.Add(b);
        into.Add(c);
    }

    private static Vector2 Edge(Vector2 c, float rx, float ry, float angle, bool square)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Dividing by the larger component moves the point from the circle to the square's edge:
        // 45 degrees gives (1, 1), a corner. That component is at least about 0.707, so it is
        // never zero.
        if (square) d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return c + new Vector2(d.X * rx, d.Y * ry);
    }

    private static void Arrow(PixelRect r, List<Vector2> into)
    {
        var tip = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height);
        Triangle(into, new Vector2(r.X, r.Y + r.Height * 0.45f), new Vector2(r.X + r.Width, r.Y + r.Height * 0.45f), tip);
        // The shaft rises to 46% of the height and the head starts at 45%, so the slight overlap
        // leaves no gap.
        Quad(new PixelRect(r.X + r.Width * 0.32f, r.Y, r.Width * 0.36f, r.Height * 0.46f), into);
    }
}
