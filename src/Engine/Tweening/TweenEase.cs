namespace Fernmoor.Engine.Tweening;

public enum TweenEase
{
    Linear,

    /// <summary>Fast start, gentle arrival.</summary>
    OutQuad,
    InOutQuad,
}
