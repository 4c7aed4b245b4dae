namespace Orvik;

// Places where a game may add logic of its own to the advertising. This one adds none.

public static class RevenueLevelAnalytics
{
    public static void Init()
    {
    }

    public static void Collect(AdImpression meta)
    {
    }
}

public static class LastPageAd
{
    public static void Init()
    {
    }
}
