using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Game;

/// <summary>Shows the shrine tree at the size its material's growth float gives (0 to 1), as a shader would.</summary>
public sealed class ShrineTreeGrowth : Behaviour
{
    public Material? material;

    protected override void OnLateFrame()
    {
        var growth = MathX.Clamp01(material?.GetFloat(AnimalGameManager.TreeGrowthFloat) ?? 1f);
        Transform.LocalScale = new Vector3(Math.Max(growth, 0.001f));
    }
}
