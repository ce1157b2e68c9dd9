using System.Collections;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>The SDK's store review offer: asks the store for its in-app review flow and launches it; one flow at a time.</summary>
public static class Review
{
    private static ReviewCore? Core => SdkRuntime.Current?.Review;

    public static bool IsWorking => Core?.IsWorking ?? false;

    public static void RequestReview() => Core?.RequestReview();

    public static void ShowReview() => Core?.ShowReview();

    public static IEnumerator PrepareAndDisplay() => Core?.PrepareAndDisplay() ?? Enumerable.Empty<object>().GetEnumerator();
}
