using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Tweening;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The lion's pond (place 3). Paid for, it is saved open at once, but its model rises into place first: the
/// water cannot be drunk from until the rise is over, 6 s later. The rise runs on the game manager, so the
/// place switching itself off does not cut it short.
/// </summary>
public class PondManager : PayInPlace
{
    public const float RiseDelay = 1f;
    public const float RiseTime = 4f;
    public const float SettleTime = 5f;

    public GameObject? fillingCanvas;
    public Transform? pondModel;
    public ParticleSystem? fountainParticle;
    public Collider? waterCollider;

    private readonly Wait _riseDelay = Wait.Seconds(RiseDelay);
    private readonly Wait _settle = Wait.Seconds(SettleTime);

    protected override void TakeFinalState()
    {
        if (pondModel is not null) pondModel.LocalPosition = System.Numerics.Vector3.Zero;
        if (waterCollider is not null) waterCollider.Enabled = true;
    }

    public override IEnumerator? OpenByPayment() => PlaceGetsUnlocked();

    /// <summary>The opening, which the game manager's completing tick starts on itself.</summary>
    public new IEnumerator PlaceGetsUnlocked()
    {
        if (waterCollider is not null) waterCollider.Enabled = false;
        isUnlocked = true;
        fountainParticle?.Play();
        SetActive(fillingCanvas, false);
        SaveFlag();
        gameManager?.MakeAppearSound();
        yield return _riseDelay;
        pondModel?.MoveLocalHeight(0f, RiseTime);
        yield return _settle;
        GameObject.SetActive(false);
        if (waterCollider is not null) waterCollider.Enabled = true;
    }
}
