/*
 * Carries a reward's label and amount to the received-reward handlers.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public sealed record AdReward(string Label, int Amount);
