namespace Rattletrap.Game.Levels;

// The same desserts wait in the same places, visit after visit, until the last of them has been collected.
public sealed partial class LevelManager
{
    const string DessertStockAchievement = "grp.DESSERT_STOCK";

    static bool isDessertStockReported;

    [Transient] public int m_CollectedDessertsCount;

    /// <summary>The save id of the dessert on each filled place, by the place's name.</summary>
    readonly OrderedDictionary<string, string> m_UsedDessertPlaces = [];

    public int LevelDessertsCount => m_DessertsCount >= 0 ? m_DessertsCount : gameData.m_LevelDessertsCount;

    static string DessertPlacementKey => SceneName + "_dessert_placement";

    public void PlaceDesserts(bool forceFillAllPlaces)
    {
        if (!(forceFillAllPlaces || Dessert.AreUnlocked) || Scene.Find("DessertPlaces") is not { } root)
            return;
        m_UsedDessertPlaces.Clear();
        if ((!forceFillAllPlaces && LoadDessertsPlacement(root)) || gameData.m_desserts.Count == 0)
            return;

        // The place found last is left out of the shuffle, and so is filled only when all are.
        List<DessertPlace> places = Scene.FindAll<DessertPlace>();
        for (int i = places.Count - 2; i > 0; i--)
        {
            int other = Dice.Between(0, i + 1);
            (places[i], places[other]) = (places[other], places[i]);
        }
        foreach (DessertPlace place in places.Take(forceFillAllPlaces ? places.Count : LevelDessertsCount))
            Serve(Dice.Pick(gameData.m_desserts), place);
        if (m_UsedDessertPlaces.Count > 0)
            StoreDessertPlacement();
    }

    /// <summary>Restores the stored placement, unless any piece of it no longer fits the level.</summary>
    bool LoadDessertsPlacement(SceneObject root)
    {
        List<(SceneObject Template, DessertPlace Place)> servings = [];
        foreach (string piece in GameProgress.GetString(DessertPlacementKey, "").Split(';'))
        {
            if (piece.Split(':', 2) is not [var name, var saveId]
                || root.Find(name)?.Get<DessertPlace>() is not { } place
                || gameData.m_desserts.Find(dessert => dessert.Require<Dessert>().saveId == saveId) is not { } template)
            {
                return false;
            }
            servings.Add((template, place));
        }
        servings.ForEach(serving => Serve(serving.Template, serving.Place));
        return true;
    }

    void Serve(SceneObject template, DessertPlace place)
    {
        Dessert dessert = Scene.Spawn(template, place.Owner.Position, place.Owner.Rotation).Require<Dessert>();
        dessert.place = place;
        m_UsedDessertPlaces[place.Owner.Name] = dessert.saveId;
    }

    void StoreDessertPlacement() =>
        GameProgress.SetString(DessertPlacementKey, string.Join(';', m_UsedDessertPlaces.Select(used => $"{used.Key}:{used.Value}")));

    void ReceiveDessertCollected(Dessert.DessertCollectedEvent e)
    {
        GameProgress.AddDesserts(e.dessert.saveId, 1);
        m_CollectedDessertsCount++;
        if (e.dessert.place is { } place && m_UsedDessertPlaces.Remove(place.Owner.Name))
            StoreDessertPlacement();

        // The stock must exceed the limit, not merely reach it.
        if (!isDessertStockReported)
            isDessertStockReported = Achievements.ReportIfReached(DessertStockAchievement, GameProgress.TotalDessertCount() - 1);
    }
}
