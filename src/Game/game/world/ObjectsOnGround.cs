using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Game;

/// <summary>A prop on the ground that bursts when the player runs into it: the pieces appear and the blast throws them apart.</summary>
public sealed class ObjectsOnGround : Behaviour
{
    public GameObject? shatterObject;
    public Collider? myCollider;
    public Renderer? meshFilter;
    public DestructionEffect? bomb;

    protected override void OnStart()
    {
        myCollider ??= Get<Collider>();
        meshFilter ??= Get<Renderer>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) Explode();
    }

    public void Explode()
    {
        if (myCollider is not null) myCollider.Enabled = false;
        shatterObject?.SetActive(true);
        if (meshFilter is not null)
        {
            Engine.Destroy(meshFilter);
            meshFilter = null;
        }
        bomb?.Explode(0f);
    }
}
