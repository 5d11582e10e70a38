/*
 * Puts agents on the roads of the shown city, area by area. SpawnEntities collects spaced road
 * tiles, shares them between the two kinds, and passes one list first to the citizens and then to
 * the cars, each taking out what it uses. The profile and both parent nodes must be set before it
 * runs.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

partial class AICitizensManager
{
    /// <summary>In tiles, from the spawn tile found before.</summary>
    private const int SpawnSpacing = 10;

    public void SpawnEntities()
    {
        foreach (var area in Resources.Require<AIAreaSettings>(AIAreaSettings.RecordName).AllAreas)
        {
            var points = GetSpawnPoints(area.AreaRect);
            if (points.Count < 2)
                continue;

            // Too few places are shared in proportion to the two limits. With 8 citizens, 5 cars
            // and 6 places, 6 * 5 / 13 = 2.3 gives 2 cars and leaves 4 citizens.
            var wanted = area.MaxCitizensCount + area.MaxCarsCount;
            var cars = points.Count < wanted ? Maths.RoundToInt((float)points.Count * area.MaxCarsCount / wanted) : area.MaxCarsCount;
            var citizens = points.Count < wanted ? points.Count - cars : area.MaxCitizensCount;
            // The shares are set by now, so barred tiles narrow the choice without changing the
            // counts.
            points.RemoveAll(AIUtils.IsBarredForSpawn);
            SpawnAiObjects<AICitizenAgent>(GetTemplatesForSpawn(area.CitizensData), points, citizens, _citizensParent);
            SpawnAiObjects<AICarAgent>(GetTemplatesForSpawn(area.CarsData), points, cars, _carsParent);
        }
    }

    /// <summary>Scans by columns. The rectangle's width and height are where the scan ends.</summary>
    public List<Point> GetSpawnPoints(Rect rect, List<Point>? excludePoints = null)
    {
        List<Point> points = [];
        for (var x = rect.Left; x < rect.Width; x++)
        {
            for (var y = rect.Bottom; y < rect.Height; y++)
            {
                var tile = new Point(x, y);
                // Only the last point found counts. After (15, 36) and (15, 46), the tile (16, 36)
                // is 10.05 away from the latter and passes, though it touches the former.
                var isSpaced = points is not [.., var last] || new Vector2(x - last.X, y - last.Y).Length() >= SpawnSpacing;
                if (isSpaced && AIUtils.TileIsRoad(tile) && excludePoints?.Contains(tile) != true)
                    points.Add(tile);
            }
        }

        return points;
    }

    public AIEntity[] GetTemplatesForSpawn(AIEntity[] entities) =>
    [
        .. entities
            .Where(entity => entity.SpecialBuildingKey == "" || IsBuildingCompletedOnMap(entity.SpecialBuildingKey))
            .OrderBy(static entity => entity.QueueNumber),
    ];

    /// <summary>Takes the points that it picks out of the list.</summary>
    private static List<Point> SelectRandomSpawnPoints(List<Point> spawnPoints, int count)
    {
        List<Point> chosen = [];
        while (chosen.Count < count && spawnPoints.Count > 0)
        {
            chosen.Add(Dice.Pick(spawnPoints));
            // Keeps two agents of one area, of either kind, from starting on the same tile.
            spawnPoints.Remove(chosen[^1]);
        }

        return chosen;
    }

    private static void SetUpCar(AICarAgent car)
    {
        car.Node.LocalScale = new Vector2(AICarAgent.Scale);
        if (car.SpecialKey != MOVIE_CAR_KEY)
            return;

        MovieCar = car.Node;
        // Set before the callback, so that a handler that reads MovieCar finds this car.
        MovieCarReady?.Invoke(car.Node);
    }

    private bool IsBuildingCompletedOnMap(string key) =>
        CurrentCityProfile.City.Buildings.Any(building => building.Prop.Name == key
            && building.State.Type == BuildingStateType.Completed);

    private void SpawnAiObjects<T>(AIEntity[] entities, List<Point> allPoints, int count, Node parent) where T : AIAgent
    {
        // Zip stops at the shorter side, so when places run short, those last in the queue are
        // left out.
        foreach (var (entity, tile) in entities.Zip(SelectRandomSpawnPoints(allPoints, count)))
        {
            var template = entity.GetTemplate<T>();
            var agent = _factory.GetAiAgentInstance(template, parent, PoolKey(template, entity.Id));
            agent.Node.SetParent(parent, keepWorld: true);
            // Without a goal, the next update picks one that starts from the tile given to
            // SetData.
            agent.CurrentGoal = null;
            agent.SetData(tile, entity.Id);
            Agents.Add(agent);
            if (agent is AICarAgent car)
                SetUpCar(car);
        }
    }
}
