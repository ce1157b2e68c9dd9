using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A melon of the hippo's pool: whole and flying when switched on; at its first trigger that is not a foe's it
/// bursts into its pieces with a short-lived damage area, and 5 s later goes back to the pool. Switching it on
/// also puts every piece back whole in its place, so a melon thrown again before its pieces finished shrinking
/// never carries a frozen piece.
/// </summary>
public sealed class MelonController : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const float BackToPoolAfter = 5f;

    public RigidBody? rb;
    public Collider? thisCollider;
    public Renderer? thisRenderer;
    public GameObject? shatterObject;
    public GameObject? particle;
    public GameObject? damager;
    public List<GameObject> pieces = [];

    protected override void OnCreate()
    {
        rb ??= GameObject.Get<RigidBody>();
        thisCollider ??= GameObject.Get<Collider>();
    }

    protected override void OnEnable()
    {
        CancelCall(nameof(DisableTheObject));
        shatterObject?.SetActive(false);
        if (thisCollider is not null) thisCollider.Enabled = true;
        if (thisRenderer is not null) thisRenderer.Enabled = true;
        foreach (var piece in pieces)
        {
            piece.Get<MelonPiece>()?.ResetPiece();
            piece.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(EnemyTag)) return;
        if (rb is not null) rb.IsKinematic = true;
        if (thisCollider is not null) thisCollider.Enabled = false;
        if (thisRenderer is not null) thisRenderer.Enabled = false;
        shatterObject?.SetActive(true);
        particle?.SetActive(true);
        damager?.SetActive(true);
        CallLater(nameof(DisableTheObject), BackToPoolAfter);
    }

    public void DisableTheObject()
    {
        particle?.SetActive(false);
        GameObject.SetActive(false);
    }
}
