using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Shared.Ui;

/// <summary>How a widget looks while its animator plays one state: it swells by <paramref name="Swell"/> in
/// <paramref name="Beats"/> beats and, with a tint, its graphics flush towards that colour at each beat.</summary>
public readonly record struct UiPulseLook(string State, float Swell, int Beats, Color? Tint = null);

/// <summary>
/// Shows a widget's animator states on screen (a counter's "Receive", a bar's "Warn"): while a listed state
/// plays, the widget swells and flushes by its look, then settles back to its own size and colours.
/// </summary>
public sealed class UiPulse : Behaviour
{
    public Animator? animator;
    public List<UiPulseLook> looks = [];

    [NotCopied] private readonly List<(Graphic Graphic, Color Color)> _own = [];
    [NotCopied] private bool _pulsing;

    /// <summary>An animator for a widget: idle, and each look's state played once on the trigger of the same name.</summary>
    public static AnimatorController Controller(string name, params (string State, float Length)[] states)
    {
        var c = new AnimatorController(name).State("Idle", 1f).Default("Idle");
        foreach (var (state, length) in states)
            c.Trigger(state).State(state, length, loop: false)
                .FromAny(state, AnimatorCondition.If(state))
                .Transition(state, "Idle", 1f);
        return c;
    }

    protected override void OnStart()
    {
        foreach (var g in GameObject.GetAllInChildren<Graphic>(includeInactive: true)) _own.Add((g, g.Color));
    }

    protected override void OnFrame()
    {
        var look = Playing();
        if (look is not { } l)
        {
            if (_pulsing) Settle();
            return;
        }
        _pulsing = true;
        var beat = MathF.Abs(MathF.Sin(l.Beats * MathF.PI * animator!.ClipProgress));
        var scale = 1f + l.Swell * beat;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (l.Tint is not { } tint) return;
        foreach (var (g, own) in _own) g.Color = Color.Lerp(own, tint with { A = own.A }, beat);
    }

    private UiPulseLook? Playing()
    {
        if (animator is null) return null;
        foreach (var look in looks)
            if (animator.IsInState(look.State)) return look;
        return null;
    }

    private void Settle()
    {
        _pulsing = false;
        Transform.LocalScale = Vector3.One;
        foreach (var (g, own) in _own) g.Color = own;
    }
}
