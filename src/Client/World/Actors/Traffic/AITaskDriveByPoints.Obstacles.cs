/*
 * Sets the speed of a leg from what is on the road ahead. MindTheTraffic looks for the nearest
 * agent, then brakes for a pedestrian, follows a slower car, or returns to cruising speed. Looks
 * happen only every few frames, so two timers carry what was seen over the frames between. Each
 * leg is a new task, so this memory ends with the leg.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

partial class AITaskDriveByPoints
{
    private const int FramesBetweenLooks = 5;
    private const float SightDistance = 6;
    private const float AgentRadius = 0.22f;
    private const float PedestrianDistance = 1;
    private const float AlongTheRoadDegrees = 40;
    private const float BrakingSeconds = 2.5f;
    /// <summary>
    /// In world units a second, each second: a car at speed 1 stands after 0.25 seconds and waits
    /// out the rest of BrakingSeconds.
    /// </summary>
    private const float Deceleration = 4;
    private const float FollowingSeconds = 3.5f;

    private float _lookTimer;
    private float _obstaclesTimer;
    private float _carTowardsTimer;
    private AICarAgent? _carTowards;
    private float _carTowardsLastSpeed;

    private void MindTheTraffic()
    {
        var ahead = LookAhead();
        var seesCar = CheckForCarTowards(ahead as AICarAgent);
        var seesPedestrian = CheckForPeoplesTowards(ahead as AICitizenAgent);

        _obstaclesTimer = MathF.Max(_obstaclesTimer - Time.Delta, 0);
        _carTowardsTimer = MathF.Max(_carTowardsTimer - Time.Delta, 0);
        if (_carTowardsTimer == 0)
            _carTowards = null;

        // Braking goes before following. The last check is more than a test: it copies the
        // remembered car's speed, so it must run only when nothing was seen in this frame.
        if (_obstaclesTimer > 0)
            CurrentSpeed = Maths.MoveTowards(CurrentSpeed, 0, Deceleration * Time.Delta);
        else if (!seesCar && !seesPedestrian && !CheckForMemoryCarTowards())
            CurrentSpeed = _car.Speed;
    }

    /// <summary>
    /// The nearest agent on the line to the target, every few frames. Only those truly ahead count, or two cars that touch
    /// would wait for each other.
    /// </summary>
    private AIAgent? LookAhead()
    {
        _lookTimer += Time.Delta;
        // At a steady frame rate this lets through about every sixth frame.
        if (_lookTimer <= FramesBetweenLooks * Time.Delta)
            return null;

        _lookTimer = 0;
        var heading = Direction.Normalized();
        var (nearest, nearestDistance) = (default(AIAgent), SightDistance);
        foreach (var other in AICitizensManager.Instance.Agents)
        {
            var offset = other.Position - _car.Position;
            var distance = Vector2.Dot(offset, heading);
            // Distance is measured along the heading, and the remainder is the offset to the side.
            // Heading along x, an agent at (2, 0.1) counts and one at (2, 0.3) does not. The car
            // itself is at distance 0 and drops out.
            if (distance > AgentRadius && distance < nearestDistance && (offset - heading * distance).Length() < AgentRadius
                && other.IsRunning)
                (nearest, nearestDistance) = (other, distance);
        }

        return nearest;
    }

    private bool CheckForCarTowards(AICarAgent? other)
    {
        // Only a car on the same leg, in the same direction and no faster than this one, is
        // followed.
        if (other?.Leg is not { } leg || leg.TargetPoint != TargetPoint || leg.CurrentPoint != CurrentPoint
            || leg.CurrentSpeed > CurrentSpeed)
            return false;

        _carTowards = other;
        _carTowardsTimer = FollowingSeconds;
        CurrentSpeed = _carTowardsLastSpeed = leg.CurrentSpeed;
        return true;
    }

    private bool CheckForPeoplesTowards(AICitizenAgent? citizen)
    {
        if (citizen?.CurrentGoal?.CurrentTask is not AITaskMoveByPoints walk)
            return false;

        var offset = citizen.Position - _car.Position;
        // Half a unit beyond the citizen as seen from the car; if that is off the road, there is
        // no braking.
        var probe = citizen.Position + offset.Normalized() * 0.5f;
        if (offset.Length() > PedestrianDistance || !AIUtils.TileIsRoad(probe.WithZ(0).GetPoint()))
            return false;
        // Someone walking along the road, either way, is ignored: 20 or 160 degrees passes, while
        // 90 is a crossing and brakes.
        if (AngleBetween(Direction, walk.Direction) is < AlongTheRoadDegrees or > 180 - AlongTheRoadDegrees)
            return false;

        _obstaclesTimer = BrakingSeconds;
        return true;
    }

    private bool CheckForMemoryCarTowards()
    {
        if (_carTowards is null)
            return false;

        // Follows the other's speed up as well as down, and keeps the last known one while it has
        // no leg.
        CurrentSpeed = _carTowardsLastSpeed = _carTowards.Leg?.CurrentSpeed ?? _carTowardsLastSpeed;
        return true;
    }
}
