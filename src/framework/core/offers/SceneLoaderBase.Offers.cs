namespace Qor.SceneManagement;

public partial class SceneLoaderBase
{
    private const int InitialOfferCapacity = 4;

    // Sorted by ascending priority; the walk asks from the end.
    private static List<ISceneOffer>? offers_list;

    /// <summary>Creates the offers that the game marks with <see cref="InitializeSceneOfferAttribute"/>, once.</summary>
    public static void InitializeSceneOffers()
    {
        offers_list = new List<ISceneOffer>(InitialOfferCapacity);
        IReadOnlyList<Type> types = [];
        if (!Utils.Guard(() => types = App.Types, "SceneLoader: create offer"))
            return;

        foreach (var type in types)
        {
            if (type.IsDefined(typeof(InitializeSceneOfferAttribute), inherit: false))
                Utils.Guard(() => CreateOffer(type), "SceneLoader: create offer");
        }

        if (offers_list.Count > 0)
            offers_list.Sort(SortByPriority);
    }

    /// <summary>Asks the offers, from the highest priority down, about leaving a scene; starts the load unless one holds it.</summary>
    public static OfferReply CheckAllOffers(string current_scene)
    {
        var offers = Offers;
        string target = _target_scene;
        for (int i = offers.Count - 1; i >= 0; i--)
        {
            // An offer may add or remove offers while it is asked.
            if (i >= offers.Count)
                continue;

            var offer = offers[i];
            if (!IsValid(offer))
            {
                offers.Remove(offer);
                continue;
            }

            var reply = OfferReply.Skipped;
            if (!Utils.Guard(() => reply = offer.TryShow(current_scene, target), "SceneLoader: offer error"))
                continue;

            switch (reply)
            {
                case OfferReply.ShownNoAds:
                    suspended_scene = target;
                    ContinueSwitchSceneAfterAd();
                    return reply;
                case OfferReply.ShowWithAds:
                    suspended_scene = null;
                    return reply;
            }
        }

        suspended_scene = null;
        ContinueSwitchSceneAfterAd();
        return OfferReply.Skipped;
    }

    /// <summary>Records the scene as the previous one unless it is an offer's own scene; whether it recorded.</summary>
    public static bool TrySetPreviousSceneName(string scene)
    {
        if (offers_list != null)
        {
            foreach (var offer in offers_list)
            {
                if (offer.OfferScene() == scene)
                    return false;
            }
        }

        previous_scene = scene;
        return true;
    }

    /// <summary>Registers an offer, unless it is empty or an equal one is listed.</summary>
    public static void AddOffer(ISceneOffer offer)
    {
        if (offer.IsEmpty() || Offers.Contains(offer))
            return;
        offers_list!.Add(offer);
        offers_list.Sort(SortByPriority);
    }

    public static void RemoveOffer(ISceneOffer offer) => offers_list?.Remove(offer);

    /// <summary>Unregisters every offer of a kind.</summary>
    public static void RemoveOffers<T>() => offers_list?.RemoveAll(static offer => offer is T);

    /// <summary>The first registered offer of a kind, lowest priority first, or null.</summary>
    public static T? FindOffer<T>() where T : class
    {
        foreach (var offer in Offers)
        {
            if (offer is T found)
                return found;
        }

        return null;
    }

    /// <summary>Orders offers by ascending priority.</summary>
    public static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

    private static List<ISceneOffer> Offers
    {
        get
        {
            if (offers_list == null)
                InitializeSceneOffers();
            return offers_list!;
        }
    }

    private static void CreateOffer(Type type)
    {
        object? instance = Activator.CreateInstance(type);
        if (instance is not ISceneOffer offer)
            Log.Error("Offer " + type.FullName + " are not ISceneOffer");
        else if (!offer.IsEmpty())
            offers_list!.Add(offer);
    }

    private static bool IsValid(ISceneOffer offer)
    {
        bool valid = false;
        Utils.Guard(() => valid = offer.IsValid(), "SceneLoader: offer error");
        return valid;
    }
}
