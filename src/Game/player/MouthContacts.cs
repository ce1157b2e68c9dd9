using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Player;

/// <summary>
/// What the mouth's trigger meets, by tag: a prey an attack brought into reach is killed, a corpse starts a meal,
/// a vulture is hit, a danger starts the animal's danger attack, the den's "Hole" takes the carried piece, water
/// starts a drink, an enemy or a prop is handed to the controller.
/// </summary>
public sealed class MouthContacts(PlayerSecondSensorBase s)
{
    private readonly HashSet<Collider> _mealContacts = [];
    private Collider? _drinkingWater;

    /// <summary>Contacts end with the object; a later meal starts clean, and a drink cut short gives its water back.</summary>
    public void Clear()
    {
        _mealContacts.Clear();
        EndDrinkCutShort();
    }

    public void Enter(Collider other)
    {
        var go = other.GameObject;
        var tag = go.Tag;
        if (tag == "PreySensor")
        {
            Kill(other);
        }
        else if (s.Tuning.TypeOfCorpse(tag) is > 0 and var corpseType)
        {
            StartMeal(corpseType, other);
        }
        else if (tag == VultureSensorBase.VultureTag)
        {
            HitVulture(other);
        }
        else if (tag == "DangerSensor")
        {
            s.OnDangerContact(other);
            s.StartRoutine(s.CheckFightToShowInterstitial());
        }
        else if (tag == "Hole" && s.hasMeat)
        {
            s.Deliver();
        }
        else if (tag == "Water" && s.DrinksWater && s.Controller is { } drinker)
        {
            StartDrinking(other, drinker);
            s.OnDrinkStarted();
        }
        else if (tag == "Enemy" && s.Controller is { } fighter)
        {
            // The controller opens the mouth again when the fight ends.
            s.SetCollider(false);
            fighter.SetEnemyTarget(other.Transform);
        }
        else if (tag == "Breakable" && s.BreaksProps && s.Controller is { } breaker)
        {
            breaker.SetProp(go);
            s.SetCollider(false);
        }
    }

    public void Stay(Collider other)
    {
        if (_mealContacts.Contains(other)) return;
        if (s.Tuning.TypeOfCorpse(other.GameObject.Tag) is > 0 and var corpseType) StartMeal(corpseType, other);
    }

    private void StartMeal(int corpseType, Collider corpse)
    {
        _mealContacts.Add(corpse);
        s.StartRoutine(s.StartFilling(corpseType, corpse));
        s.RequestAdBreak();
    }

    public void Exit(Collider other)
    {
        _mealContacts.Remove(other);
        var tag = other.GameObject.Tag;
        if (s.Tuning.TypeOfCorpse(tag) > 0)
        {
            s.fillingAmount = 0f;
            s.fillingCanvas?.SetActive(false);
        }
        else if (tag == "Hole" && (!s.HoleExitNeedsPiece || s.meatIns is { IsDestroyed: false }))
        {
            foreach (var offer in s.MultipleMeatOffers) offer?.SetActive(false);
            s.RequestAdBreak();
        }
    }

    private void StartDrinking(Collider water, PlayerControllerBase drinker)
    {
        // The drink switches the water on again when it ends.
        water.Enabled = false;
        _drinkingWater = water;
        s.StartRoutine(drinker.DrinkWater(water));
    }

    /// <summary>The drink runs on the sensor: if its object goes off mid-drink, the water must come back on.</summary>
    private void EndDrinkCutShort()
    {
        if (_drinkingWater is not { } water) return;
        _drinkingWater = null;
        if (water.Enabled || water.GameObject.IsDestroyed) return;
        water.Enabled = true;
        s.Controller?.EndDrink();
    }

    /// <summary>
    /// A danger contact starts the fight's clock; one that comes while it runs stops it. Once the fight has lasted the
    /// sensor's interstitial time, an ad break is asked for unless the camera still shows a fight.
    /// </summary>
    public IEnumerator FightEndAdBreak()
    {
        if (s.normalizedFightTime > 0f)
        {
            s.normalizedFightTime = 0f;
            yield break;
        }
        while (s.normalizedFightTime <= 1f)
        {
            s.normalizedFightTime += s.Clock.DeltaTime / s.timeToShowInterstitial;
            yield return null;
        }
        s.normalizedFightTime = 0f;
        if (s.camCam is not { playerIsInFight: true }) s.RequestAdBreak();
    }

    private void PlayHitParticle(Transform? at)
    {
        if (s.hitParticle is null) return;
        if (at is not null) s.hitParticle.Transform.Position = at.Position;
        s.hitParticle.Play();
    }

    private void ShakeCamera()
    {
        var main = Camera.Main(s.Engine);
        var shake = main?.GameObject.Get<CameraShake>() ?? s.Engine.Find<CameraShake>();
        shake?.AddStress(PlayerSecondSensorBase.KillStress);
    }

    private void Kill(Collider prey)
    {
        if (s.Controller is not { canHit: true } controller) return;
        controller.canHit = false;
        prey.GameObject.Get<PreySensor>()?.MakePreyDeadd(s.Transform);
        prey.Enabled = false;
        PlayHitParticle(s.KillParticlePlace);
        ShakeCamera();
        s.Engine.GetSystem<Haptics>().Medium();
    }

    private void HitVulture(Collider vulture)
    {
        if (s.Controller is not { canHit: true } controller) return;
        controller.canHit = false;
        controller.MakeAttack1Sound();
        vulture.GameObject.Get<VultureSensorBase>()?.DangerTakesDamage(s.Transform, PlayerSecondSensorBase.VultureContactDamage);
        vulture.Enabled = false;
        PlayHitParticle(s.hitPlaceT);
        ShakeCamera();
        s.RequestAdBreak();
    }
}
