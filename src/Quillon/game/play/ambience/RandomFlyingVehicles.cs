namespace Quillon;

/// <summary>Flies background traffic to and fro, with a rest at each end.</summary>
public class RandomFlyingVehicles : Component
{
    public List<Vehicle> vehicles = [];
    public float minRandomInterval = 3;
    public float maxRandomInterval = 90;

    protected override void OnStarted()
    {
        foreach (Vehicle vehicle in vehicles)
        {
            if (vehicle.startObject.Exists())
            {
                vehicle.movingObject?.Position = vehicle.startObject.Position;
            }

            Rest(vehicle, thenForward: true);
        }
    }

    protected override void OnFrame()
    {
        foreach (Vehicle vehicle in vehicles)
        {
            if (Clock.Time >= vehicle.waitUntil)
            {
                Fly(vehicle);
            }
        }
    }

    private void Fly(Vehicle vehicle)
    {
        Transform? body = vehicle.movingObject;
        Transform? target = vehicle.isForward ? vehicle.endObject : vehicle.startObject;
        if (!body.Exists() || !target.Exists())
        {
            return;
        }

        // Arrival is judged on this value, since a position read back through a parent can be off by a rounding.
        Vector3 next = Maths.MoveTowards(body.Position, target.Position, vehicle.speed * Clock.FrameTime);
        body.LookAt(target.Position);
        body.Position = next;
        if (next == target.Position)
        {
            Rest(vehicle, thenForward: !vehicle.isForward);
        }
    }

    private void Rest(Vehicle vehicle, bool thenForward)
    {
        vehicle.waitUntil = Clock.Time + Rng.Range(minRandomInterval, maxRandomInterval);
        vehicle.isForward = thenForward;
    }

    /// <summary>One vehicle and the two ends of its route.</summary>
    public class Vehicle
    {
        public Transform? movingObject;
        public float speed;
        public Transform? startObject;
        public Transform? endObject;
        [NotAuthored] public float waitUntil;
        [NotAuthored] public bool isForward;
    }
}
