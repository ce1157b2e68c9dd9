namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Three 3-bit groups, each one <see cref="AdType"/> flag: the first ad type to create in bits 6-8,
/// the second in bits 3-5, the third in bits 0-2.
/// </summary>
public enum AdInitializationOrder : ushort
{
    Inter_Reward_Banner = 161,
    Inter_Banner_Reward = 140,
    Reward_Inter_Banner = 273,
    Reward_Banner_Inter = 266,
    Banner_Inter_Reward = 84,
    Banner_Reward_Inter = 98,
}
