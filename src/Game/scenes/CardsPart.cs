using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The crocodile's special cards in its main world: the card bar bottom right (each card a button with its glow,
/// golden outline, reuse background with the count-down and the ad that ends the wait), the spike burst, the tail's
/// hit box and trails, the spine the sweep straightens, the receiver sensor, and the three card pickups. A pickup
/// flies when the huge-prey area of its card's shrine stage opens while the card is not owned yet.
/// </summary>
public static class CardsPart
{
    public const string CardBarKey = "SpecialCards";
    public const float CardSize = 72f;
    public const float CardGap = 8f;
    public const float SpikeRadius = 4f;
    public static readonly Vector3 TailBox = new(3.2f, 1.2f, 2.2f);

    public static readonly BurstLook SpikeBurst = new(60, 0.4f, 0.9f, 0.5f, 7f, 30f, 0.6f, Color.FromBytes(230, 226, 210));

    public static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color CardColor = Color.FromBytes(40, 90, 60);
    private static readonly Color WaitColor = new(0f, 0f, 0f, 0.72f);

    private sealed record Card(string Name, string Use, string Reset);

    private static readonly Card[] Cards =
    [
        new("Spike", nameof(PlayerControllerCroc.SpecialCardSpikeIsClicked), nameof(PlayerControllerCroc.ResetReuseTimerSpikeIsClicked)),
        new("Tail", nameof(PlayerControllerCroc.SpecialCardTailIsClicked), nameof(PlayerControllerCroc.ResetReuseTimerTailIsClicked)),
        new("Rage", nameof(PlayerControllerCroc.SpecialCardRageIsClicked), nameof(PlayerControllerCroc.ResetReuseTimerRageIsClicked)),
    ];

    public static void Build(WorldContext ctx)
    {
        // The cards are the crocodile's, in its main world.
        if (ctx.Built.Manager is not GameManagerCroc { notInMainScene: false } croc) return;
        var player = (PlayerControllerCroc)ctx.Built.Controller;
        var canvas = ctx.Built.Canvas.Transform;
        Bar(ctx, canvas, croc, player);
        Weapons(ctx.Engine, player);
        Pickups(canvas, croc);
    }

    private static void Bar(WorldContext ctx, Transform canvas, GameManagerCroc croc, PlayerControllerCroc player)
    {
        var width = Cards.Length * (CardSize + CardGap) - CardGap;
        var bar = UiKit.Element(canvas, CardBarKey, UiSpot.At(UiSpot.BottomRight, -16f, 96f, width, CardSize)).GameObject;
        for (var i = 0; i < Cards.Length; i++)
        {
            var spot = UiSpot.At(UiSpot.BottomLeft, i * (CardSize + CardGap), 0f, CardSize, CardSize);
            var button = UiKit.Button(bar.Transform, "SpecialCard" + i, spot, CardColor, Cards[i].Name, 18);
            button.OnClick.Add(player, Cards[i].Use);
            var glow = UiKit.Ring(button.Transform, "Glow", UiSpot.Square(CardSize + 18f), Gold.WithAlpha(0.55f));
            glow.GameObject.SetActive(false);
            var outline = UiKit.Ring(button.Transform, "GoldenOutline", UiSpot.Square(CardSize + 6f), Gold, filled: true);
            outline.GameObject.SetActive(false);
            // The waiting card: its count-down over a dark plate that asks for an ad to end the wait.
            var wait = UiKit.ButtonPlate(button.Transform, "TimerBG", UiSpot.Square(CardSize), WaitColor);
            wait.OnClick.Add(player, Cards[i].Reset);
            var text = UiKit.Label(wait.Transform, "ReuseTimerText", UiSpot.Middle(0f, 8f, CardSize, 36f), "0", 30);
            UiKit.Label(wait.Transform, "SkipCaption", UiSpot.At(UiSpot.Bottom, 0f, 4f, CardSize, 18f), "Ad: skip", 13, color: Gold);
            wait.GameObject.SetActive(false);

            button.GameObject.SetActive(false);
            croc.specialCards.Add(button.GameObject);
            player.specialButtons.Add(button);
            player.specialCardGlows.Add(glow.GameObject);
            player.goldenOutlines.Add(outline);
            player.timerBGs.Add(wait.GameObject);
            player.reuseTimerTexts.Add(text);
        }
    }

    private static void Weapons(GameEngine engine, PlayerControllerCroc player)
    {
        var animal = player.Transform;
        player.spineAnimator ??= player.GameObject.Get<SpineBend>() ?? player.GameObject.Add<SpineBend>();

        // The spikes burst from the ground where the crocodile lies and go off once played.
        var burst = SpikeBurst.Make(engine, "SpikeParticle", playOnActivation: true);
        burst.DeactivateWhenDone = true;
        var spike = burst.GameObject;
        var spikes = Trigger(spike).Add<SphereCollider>();
        spikes.Radius = SpikeRadius;
        spikes.IsTrigger = true;
        spike.Add<SpikeDamager>();
        spike.SetActive(false);
        player.spikeParticle = spike;

        // The tail's hit box sweeps behind the animal; its forward is the crocodile's, so a hit pushes ahead of it.
        var tail = engine.CreateObject("TailDamager", animal);
        tail.Transform.LocalPosition = new Vector3(0f, 0.5f, -1.6f);
        var box = Trigger(tail).Add<BoxCollider>();
        box.Size = TailBox;
        box.IsTrigger = true;
        tail.Add<CrocTailDamager>();
        tail.SetActive(false);
        player.tailDamager = tail;
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            var go = engine.CreateObject("TailTrial", animal);
            go.Transform.LocalPosition = new Vector3(x, 0.4f, -1.9f);
            var trail = go.Add<TrailEmitter>();
            trail.Width = 0.35f;
            trail.Time = 0.35f;
            trail.Color = Color.FromBytes(200, 255, 200).WithAlpha(0.7f);
            go.SetActive(false);
            player.tailTrials.Add(go);
        }

        // Just behind the animal's centre; its collider is off while the crocodile is deep under water.
        var receiver = engine.CreateObject("CrocRecieverSensor", animal);
        receiver.Transform.LocalPosition = new Vector3(0f, 0.3f, CrocRecieverSensor.MinHeight);
        var collider = Trigger(receiver).Add<SphereCollider>();
        collider.Radius = 0.6f;
        collider.IsTrigger = true;
        var sensor = receiver.Add<CrocRecieverSensor>();
        sensor._collider = collider;
        player.recieverSensor = sensor;
    }

    /// <summary>A kinematic body, so the trigger reports against the foes it touches.</summary>
    private static GameObject Trigger(GameObject go)
    {
        go.Add<RigidBody>().IsKinematic = true;
        go.Layer = PlayerPart.PlayerLayer;
        return go;
    }

    private static void Pickups(Transform canvas, GameManagerCroc croc)
    {
        for (var i = 0; i < Cards.Length && i < croc.specialCards.Count && i < croc.hugePreysT.Count; i++)
        {
            var icon = UiKit.Panel(canvas, "CardPickup" + i, UiSpot.Middle(0f, 60f, 150f, 150f), CardColor);
            icon.RaycastTarget = false;
            icon.CoversWorldLabels = false;
            UiKit.Ring(icon.Transform, "Outline", UiSpot.Square(156f), Gold).CoversWorldLabels = false;
            // It only passes by on its way to the bar: it hides no label for long.
            UiKit.Label(icon.Transform, "Caption", UiSpot.Square(140f), Cards[i].Name + " card!", 26).CoversWorldLabels = false;
            var pickup = icon.GameObject.Add<AchieveAnObject>();
            pickup.index = i;
            pickup.target = croc.specialCards[i].Transform;
            pickup.gameManagerCroc = croc;
            pickup.animator = icon.GameObject.Add<Animator>();
            pickup.animator.Controller = PlayerUiAnimators.CardPickup();
            icon.GameObject.SetActive(false);
            croc.hugePreysT[i].GameObject.Add<CardPickupRelease>().Set(i, icon.GameObject);
        }
    }
}
