/*
 * Keeps a list of timed points for each emitter and draws it as a strip of quads facing the eye.
 * Update adds and expires points, then moves emptied trails of absent emitters to a spare stack
 * for reuse. Draw only reads those lists, so it follows Update and needs the same clock for its
 * ages to be right.
 */
using System.Numerics;
using Fernmoor.Engine.Effects;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>Trails as ribbons: the points each emitter left, turned to face the eye and thinning as they age.</summary>
internal sealed class TrailView
{
    private readonly Dictionary<TrailEmitter, Trail> _trails = new();
    private readonly List<TrailEmitter> _gone = new();
    // A trail that has faded keeps its list of points for the next emitter that starts one.
    private readonly Stack<Trail> _spare = new();

    public void Update(List<TrailEmitter> live, float now)
    {
        foreach (var emitter in live)
        {
            if (!_trails.TryGetValue(emitter, out var trail))
            {
                _trails[emitter] = trail = _spare.Count > 0 ? _spare.Pop() : new Trail();
                trail.ClearCount = emitter.ClearCount;
            }
            trail.Seen = true;
            // A changed count empties the list, so no ribbon joins the points from before and
            // after it.
            if (trail.ClearCount != emitter.ClearCount)
            {
                trail.ClearCount = emitter.ClearCount;
                trail.Points.Clear();
            }
            var at = emitter.Transform.Position;
            // A still emitter adds no points, so its trail ages away. The count test comes first
            // because an empty list has no last point.
            if (emitter.Emitting && (trail.Points.Count == 0 || Vector3.Distance(trail.Points[^1].Position, at) > 0.15f))
                trail.Points.Add((at, now));
        }
        _gone.Clear();
        foreach (var (emitter, trail) in _trails)
        {
            var points = trail.Points;
            // Kept points slide to the front in order. With Time 1 and ages 1.2, 0.8 and 0.1, keep
            // ends at 2 and the last slot is cut off.
            var keep = 0;
            for (var i = 0; i < points.Count; i++)
                if (now - points[i].Time <= emitter.Time) points[keep++] = points[i];
            points.RemoveRange(keep, points.Count - keep);
            // An emitter missing from the live list keeps its trail until the last point expires,
            // so the ribbon fades out instead of vanishing.
            if (!trail.Seen && points.Count == 0) _gone.Add(emitter);
            trail.Seen = false;
        }
        foreach (var emitter in _gone)
            if (_trails.Remove(emitter, out var faded)) _spare.Push(faded);
        // Emptied again so the list does not hold on to removed emitters until the next update.
        _gone.Clear();
    }

    public void Draw(Vector3 gameEye, float now)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var (emitter, trail) in _trails)
        {
            var color = ColorMath.From(emitter.Color);
            for (var i = 0; i + 1 < trail.Points.Count; i++)
            {
                var (a, ta) = trail.Points[i];
                var (b, tb) = trail.Points[i + 1];
                var side = Vector3.Cross(b - a, gameEye - a);
                // Coinciding points, or a segment aimed at the eye, give no side direction, and
                // normalizing zero would give NaN.
                if (side.LengthSquared() < 1e-8f) continue;
                side = Vector3.Normalize(side) * emitter.Width * 0.5f;
                // Width falls linearly with age: at age 0.5 with Time 2 the factor is 0.75.
                var wa = 1f - (now - ta) / emitter.Time;
                var wb = 1f - (now - tb) / emitter.Time;
                // The whole segment takes the alpha of its newer end.
                var c = color with { A = (byte)(color.A * Math.Clamp(wb, 0f, 1f)) };
                Vector3 a0 = Space.Point(a - side * wa), a1 = Space.Point(a + side * wa), b0 = Space.Point(b - side * wb), b1 = Space.Point(b + side * wb);
                Raylib.DrawTriangle3D(a0, a1, b1, c);
                Raylib.DrawTriangle3D(a0, b1, b0, c);
            }
        }
        // Queued triangles must be drawn while culling is still off, or those facing away would be
        // lost.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private sealed class Trail
    {
        public readonly List<(Vector3 Position, float Time)> Points = new();
        public int ClearCount;
        public bool Seen;
    }
}
