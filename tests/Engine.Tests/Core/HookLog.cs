/*
 * Turns hook calls into text entries made of object name and hook, such as "A.Create", so that a
 * test can compare their exact order; giving several instances the same Journal list merges the
 * hooks of different objects into one sequence.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
public sealed class HookLog : Behaviour
{
    public List<string> Journal = new();

    private void Note(string hook) => Journal.Add($"{GameObject.Name}.{hook}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnPhysicsStep() => Note("Physics");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnLateFrame() => Note("Late");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroyed() => Note("Destroyed");
}
