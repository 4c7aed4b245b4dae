/*
 * Holds the registry of scene offers and puts a transition's questions to them. The list is built
 * on the first use of Offers from the marked types and is kept in ascending priority, so a check
 * walks it backwards. CheckAllOffers stops at the first offer that acts, and its reply tells the
 * transition whether to load, to wait for an advertisement or to follow a redirect. Both kinds of
 * check drop invalid offers as they reach them.
 */
using System.Reflection;

namespace Orvik.SceneManagement;

public partial class SceneLoaderBase
{
    private static List<ISceneOffer>? offers_list;

    // For a children audience the advertisement is chosen before the fade, and only an offer of this priority is asked.
    private static int priority;

    /// <summary>By ascending priority; nothing before the registry's first use.</summary>
    public static IReadOnlyList<ISceneOffer>? OffersList
    {
        get
        {
            SortOffers();
            return offers_list;
        }
    }

    private static List<ISceneOffer> Offers
    {
        get
        {
            if (offers_list is null)
            {
                InitializeSceneOffers();
            }

            return offers_list!;
        }
    }

    /// <summary>Starts the registry afresh with the game's classes that are marked <see cref="InitializeSceneOfferAttribute"/>.</summary>
    public static void InitializeSceneOffers()
    {
        const string context = "create offer";
        // The list has to exist before CreateOffer runs, since that goes through Offers, which
        // would start this method again on a null list.
        offers_list = new List<ISceneOffer>(4);
        Channel.Guard(context, () =>
        {
            var types = Assembly.Load(UsedAssemblies.custom).GetTypes();
            foreach (var type in types.Where(type => type.IsDefined(typeof(InitializeSceneOfferAttribute), inherit: false)))
            {
                Channel.Guard(context, () => CreateOffer(type));
            }
        });
        SortOffers();
        Channel.Log($"Initialize Scene Offers count: {offers_list.Count}");
    }

    public static void AddOffer(ISceneOffer offer)
    {
        if (!offer.IsEmpty() && !Offers.Contains(offer))
        {
            Offers.Add(offer);
            SortOffers();
            LogOffer("Add Scene Offer: ", offer);
        }
    }

    public static void RemoveOffer(ISceneOffer? offer)
    {
        if (offer is not null && offers_list is not null)
        {
            LogOffer("Remove Scene Offer: ", offer);
            offers_list.Remove(offer);
        }
    }

    public static void RemoveOffers<T>() where T : ISceneOffer
    {
        // Reverse buffers the matches before the first one is handed out, so RemoveOffer can
        // shorten the list inside the loop.
        foreach (var offer in offers_list?.OfType<T>().Reverse() ?? [])
        {
            RemoveOffer(offer);
        }
    }

    public static T? FindOffer<T>() where T : class, ISceneOffer => Offers.OfType<T>().FirstOrDefault();

    /// <returns>The priority of the first advertisement offer that can be shown, or 0.</returns>
    public static int GetOfferToShow(string current_scene, string? target_scene)
    {
        var offer = HighestFirst()
            .FirstOrDefault(offer => KeepIfValid(offer) && offer.type && offer.CanBeShown(current_scene, target_scene));
        if (offer is null)
        {
            Channel.Log("All Offers are checked and skipped");
        }

        return offer?.priority ?? 0;
    }

    /// <summary>Asks the offers, highest priority first, until one of them acts.</summary>
    public static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        if (Offers.Count > 0)
        {
            Channel.Log($"Check Scene Offers found: {Offers.Count}");
        }

        // Select is lazy, so offers below the first that acts are not asked. If none acts, the
        // pair is the default one, with a null offer and the enum's zero value, so Skipped has to
        // be that value for the branch below.
        var (offer, reply) = HighestFirst()
            .Select(offer => (Offer: offer, Reply: Ask(offer, current_scene, target_scene)))
            .FirstOrDefault(answer => answer.Reply != OfferReply.Skipped);
        // An offer may redirect by changing the transition's target during TryShow, but this
        // parameter still has the requested name. Any other reply clears the earlier value.
        suspended_scene = reply == OfferReply.ShownNoAds ? target_scene : null;
        TrySetPreviousSceneName(current_scene);
        if (reply == OfferReply.Skipped)
        {
            Channel.Log("All Offers are checked and skipped");
        }
        else
        {
            var redirected = reply == OfferReply.ShownNoAds;
            LogOffer(redirected ? $"Scene Offer redirect to {GetTargetSceneName()}: " : "Scene Offer Shown with Ads: ", offer);
        }

        return reply;
    }

    /// <returns>False for an offer's own scene, which never counts as the previous one.</returns>
    public static bool TrySetPreviousSceneName(string scene)
    {
        if (offers_list?.Exists(offer => offer.OfferScene == scene) ?? false)
        {
            return false;
        }

        previous_scene = scene;
        return true;
    }

    private static void CreateOffer(Type type)
    {
        if (Activator.CreateInstance(type) is not ISceneOffer offer)
        {
            Channel.Error($"Offer {type.FullName} are not ISceneOffer");
        }
        else if (!offer.IsEmpty())
        {
            Offers.Add(offer);
        }
    }

    private static OfferReply Ask(ISceneOffer offer, string current, string target)
    {
        try
        {
            // An offer that is no advertisement is asked whenever it is valid. For a children
            // audience CanBeShown isn't consulted again: if GetFadeType stored -5, an
            // advertisement of priority -5 is asked and one of 10 is passed over.
            var isAsked = KeepIfValid(offer)
                && (!offer.type || (!AdsInterop.isChildrenAudience && offer.CanBeShown(current, target)) || offer.priority == priority);
            return isAsked ? offer.TryShow(current, target) : OfferReply.Skipped;
        }
        catch (Exception exception)
        {
            Channel.Exception("offer", exception);
            return OfferReply.Skipped;
        }
    }

    /// <summary>A snapshot, since offers add and remove themselves while they are asked.</summary>
    private static IEnumerable<ISceneOffer> HighestFirst()
    {
        if (Offers.Count == 0)
        {
            Channel.Log("Check Scene Offers skipped, offers not found");
        }

        // Called as a static method because List<T>.Reverse would turn the registry itself around.
        // The Where looks at the live list, so an offer removed during the walk is passed over,
        // and one added meanwhile waits for the next check.
        return Enumerable.Reverse(Offers).Where(Offers.Contains);
    }

    private static bool KeepIfValid(ISceneOffer offer)
    {
        if (offer.IsValid())
        {
            return true;
        }

        LogOffer("Check Scene Offers removed invalid: ", offer);
        Offers.Remove(offer);
        return false;
    }

    /// <summary>
    /// List&lt;T&gt;.Sort is not stable, so offers of equal priority have no guaranteed order among
    /// themselves.
    /// </summary>
    private static void SortOffers() => offers_list?.Sort((a, b) => a.priority.CompareTo(b.priority));

    private static void LogOffer(string what, ISceneOffer offer) => Channel.Log($"{what}{offer.GetType().Name}:{offer.OfferScene}");
}
