/*
 * Rebuilds each enabled channel every frame from the pose captured in OnStart plus a sine offset,
 * so offsets do not accumulate and other writes to that channel are overwritten.
 */
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>A jiggle of local position, rotation and scale about the pose it had at start, each on its own sine.</summary>
public sealed class OJig : Behaviour
{
    public float power = 0.1f;
    public bool jigPosition = true;
    public Vector3 positionJigAmount;
    /// <summary>
    /// Radians per second: 10 gives about 1.6 swings a second.
    /// </summary>
    public float positionFrequency = 10f;
    public float positionTime;
    public bool jigRotation = true;
    public Vector3 rotationJigAmount;
    public float rotationFrequency = 10f;
    public float rotationTime;
    public bool jigScale = true;
    /// <summary>
    /// Y opposes x and z, so it squashes as they stretch; with power 0.1 a scale of 1 swings
    /// between 0.99 and 1.01.
    /// </summary>
    public Vector3 scaleJigAmount = new(0.1f, -0.1f, 0.1f);
    public float scaleFrequency = 10f;
    public float scaleTime;
    public Vector3 basePosition;
    public Quaternion baseRotation = Quaternion.Identity;
    public Vector3 baseScale = Vector3.One;

    protected override void OnStart()
    {
        basePosition = Transform.LocalPosition;
        baseRotation = Transform.LocalRotation;
        baseScale = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        // Phases advance even for a disabled channel, so enabling it later joins mid-swing.
        positionTime += dt * positionFrequency;
        rotationTime += dt * rotationFrequency;
        scaleTime += dt * scaleFrequency;
        if (jigPosition) Transform.LocalPosition = basePosition + positionJigAmount * MathF.Sin(positionTime) * power;
        if (jigRotation) Transform.LocalRotation = baseRotation * MathX.Euler(rotationJigAmount * MathF.Sin(rotationTime) * power);
        if (jigScale) Transform.LocalScale = baseScale + scaleJigAmount * MathF.Sin(scaleTime) * power;
    }
}
