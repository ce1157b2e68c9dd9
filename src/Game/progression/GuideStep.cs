namespace Fernmoor.Game.Progression;

/// <summary>
/// One step operation of a tutorial guide: the step it saves (none for the passing steps), the step text it shows,
/// the markers it switches on and off, and what a launch that resumes at this saved step shows again.
/// </summary>
public sealed record GuideStep(int? Saved, int? Text, int[] On, int[] Off, int? ResumeText = null, int? ResumeMarker = null)
{
    public static readonly int[] None = [];
}
