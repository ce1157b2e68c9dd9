namespace Fernmoor.Game.Shared;

/// <summary>The numbers in which the three player animals differ, side by side.</summary>
public sealed record PlayerTuning(
    Animal Animal,
    float maxSpeed,
    float RotateToTargetSpeed,
    float cunsumingEnergySpeed,
    bool RunEffects,
    float upgradeSpeedAmount,
    float FirstRunScale,
    float StrengthScaleStep,
    int DamageStep,
    int TopLevel,
    int[] MaxHealthOrEnergyByLevel,
    RageTuning Rage,
    float DangerHitWindow,
    bool DangerMustBeAhead,
    string DangerHitName,
    bool DeathEndsFight,
    bool RestoresHealthInEveryScene)
{
    /// <summary>Maximum health or energy at levels 1 to 10 of the lion and the crocodile.</summary>
    private static readonly int[] CatMaxima = [120, 140, 160, 185, 210, 240, 280, 320, 370, 420];

    /// <summary>The bear adds 120 per level.</summary>
    private static readonly int[] BearMaxima = [120, 240, 360, 480, 600];

    //                                                        maxSpeed  turn  drain  dust/wind/trails  speed step  first scale  strength scale  damage  top level  maxima      rage              hit window  ahead  hit name        death ends fight  health in every scene
    public static readonly PlayerTuning Lion = new(Animal.Lion, 5.3f,    5f,  1.5f,  true,             0.25f,      1f,          0.035f,         25,     10,        CatMaxima,  RageTuning.Cat,   0.5f,       true,  "HitTheDanger", true,             false);
    public static readonly PlayerTuning Croc = new(Animal.Croc, 6.1f,    4f,  1.8f,  false,            0.25f,      1.45f,       0.045f,         25,     10,        CatMaxima,  RageTuning.Cat,   0.8f,       false, "HitTheEnemy",  false,            false);
    public static readonly PlayerTuning Bear = new(Animal.Bear, 6.5f,    5f,  1.8f,  true,             0.4f,       1.45f,       0.075f,         50,     5,         BearMaxima, RageTuning.Bear,  0.5f,       true,  "HitTheEnemy",  false,            true);

    /// <summary>The bite's damage before any strength step.</summary>
    public const int FirstRunDamage = 50;

    /// <summary>How far each strength step moves the hit effects' tier.</summary>
    public const int DamageTierStep = 4;

    public static PlayerTuning For(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        Animal.Bear => Bear,
        _ => throw new ArgumentOutOfRangeException(nameof(animal), animal, "Unknown animal"),
    };

    /// <summary>The maximum health or energy at a level (1 = first); past the table it stays at the top.</summary>
    public float MaximumAt(int level) => MaxHealthOrEnergyByLevel[Math.Clamp(level, 1, MaxHealthOrEnergyByLevel.Length) - 1];
}

/// <summary>What rage adds for its time, and where the damage-number tier goes when the raged damage passes the limit.</summary>
public sealed record RageTuning(float Scale, int Damage, float Health, int TierAboveLimit)
{
    public const int DamageLimit = 250;

    /// <summary>Keeps the tier where it is.</summary>
    public const int KeepTier = -1;

    //                                              scale   damage  health  tier above 250
    public static readonly RageTuning Cat = new(    0.195f, 75,     180f,   36);
    public static readonly RageTuning Bear = new(   0.075f, 50,     120f,   KeepTier);
}
