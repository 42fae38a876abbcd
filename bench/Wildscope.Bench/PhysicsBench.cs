/*
 * Times ray casts, walking agents and tumbling rigid bodies on one generated scene. Run resets the
 * runtime, builds the ground and obstacles, and then runs the workloads in turn on that same
 * scene. They share one random generator, so the order of the calls decides which numbers each
 * receives. Each workload goes through WarmUp first, then collects one sample per ray or frame,
 * sorts them and reports quantiles.
 */
using System.Diagnostics;
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Bench;

/// <summary>
/// Cost of the physics and navigation hot paths on a hunting-sized scene: a 256 × 256 height field
/// with 300 colliders (trees, rocks, boxes). Ray casts are timed one by one; the agent frame is a
/// whole runtime frame with 30 agents whose destinations are set every frame. Each workload runs
/// for a while before it is timed, so the JIT has compiled it fully, as it would be in a game.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// With a fixed seed the obstacles, ray origins and agent starts draw the same numbers on each
    /// run; an extra draw anywhere in Build or Rays shifts all that come after it.
    /// </summary>
    private const int Seed = 4242;

    public static void Run(ResultTable table)
    {
        Runtime.Reset();
        var random = new Random(Seed);
        Build(random);
        Rays(table, random, "ray over the field, 300 m", aimed: false);
        Rays(table, random, "ray at a collider", aimed: true);
        Agents(table, random);
        Bodies(table, random);
        Runtime.Reset();
    }

    /// <summary>
    /// Ground height in metres, within ±8 because the amplitudes are 4, 3 and 1; at (0, 0) it is 0
    /// + 3 + 0 = 3. The terrain is made from this same function, so whatever is placed with it
    /// starts on or above the ground without a query to the physics.
    /// </summary>
    private static float Height(float x, float z) => MathF.Sin(x * 0.05f) * 4f + MathF.Cos(z * 0.07f) * 3f + MathF.Sin((x + z) * 0.13f);

    private static void Build(Random random)
    {
        var ground = new GameObject("Terrain") { layer = LayerMask.Terrain };
        ground.AddComponent<TerrainCollider>().heightField = HeightField.FromFunction(256, 256, 1f, new Vector3(-128, 0, -128), Height);
        for (var i = 0; i < 300; i++)
        {
            // Obstacles stay within ±120, inside the field, whose corner is at -128.
            var x = (float)random.NextDouble() * 240f - 120f;
            var z = (float)random.NextDouble() * 240f - 120f;
            var obj = new GameObject("Obstacle " + i) { layer = Layers.Vegetation };
            obj.transform.position = new Vector3(x, Height(x, z), z);
            // The remainder splits the 300 obstacles into 100 of each shape. The sphere and box
            // cases take one more random number each, so changing the mix also moves the obstacles
            // that follow.
            switch (i % 3)
            {
                case 0:
                    var trunk = obj.AddComponent<CapsuleCollider>();
                    trunk.radius = 0.4f;
                    trunk.height = 6f;
                    // Half the height of 6, so the trunk's foot is at the object's position on the
                    // ground instead of 3 m below it.
                    trunk.center = new Vector3(0, 3, 0);
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>().radius = 0.3f + (float)random.NextDouble();
                    break;
                default:
                    obj.transform.rotation = Rotation.Euler(0, (float)random.NextDouble() * 360f, 0);
                    obj.AddComponent<BoxCollider>().size = new Vector3(1.5f, 1f, 0.8f);
                    break;
            }
        }
    }

    private static void Rays(ResultTable table, Random random, string name, bool aimed)
    {
        // Leaving the terrain out makes aimed rays point at obstacles only. The agents' box
        // colliders do not exist yet, as Agents runs later.
        var targets = GameObject.FindObjectsOfType<Collider>().Where(c => c is not TerrainCollider).ToArray();
        var origins = new Vector3[4096];
        var directions = new Vector3[origins.Length];
        for (var i = 0; i < origins.Length; i++)
        {
            var x = (float)random.NextDouble() * 200f - 100f;
            var z = (float)random.NextDouble() * 200f - 100f;
            origins[i] = new Vector3(x, Height(x, z) + 1.7f, z);
            // Aimed rays run from the origin to the centre of a random obstacle, so their length
            // varies with the distance. The others take any heading with a slight downward slope,
            // y between -0.02 and -0.07.
            directions[i] = aimed
                ? targets[random.Next(targets.Length)].bounds.center - origins[i]
                : new Vector3((float)random.NextDouble() * 2f - 1f, -0.02f - (float)random.NextDouble() * 0.05f, (float)random.NextDouble() * 2f - 1f);
        }
        WarmUp(() =>
        {
            for (var i = 0; i < origins.Length; i++)
            {
                Physics.Raycast(origins[i], directions[i], out _, 300f);
            }
        });
        // Sized for each ray before the byte counter is read, so growing the list does not count
        // as allocation by the ray casts.
        var samples = new List<double>(origins.Length);
        var hits = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < origins.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Counts a hit on whatever the ray meets, which need not be the obstacle it was aimed
            // at.
            hits += Physics.Raycast(origins[i], directions[i], out _, 300f) ? 1 : 0;
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Quantile picks by index and needs ascending order: for 4096 samples the p99 is index
        // 4054, from 0.99 × 4095 rounded.
        samples.Sort();
        table.Add($"{name} median", ResultTable.Quantile(samples, 0.5), "µs");
        // Integer division cuts the percentage down: 1000 hits of 4096 give 24.
        table.Add($"{name} p99", ResultTable.Quantile(samples, 0.99), "µs", $"{hits * 100 / origins.Length} % hit");
        table.Add($"{name} allocation", (double)bytes / origins.Length, "B/ray");
    }

    /// <summary>Runs a workload for a second and a half of wall-clock time before it is measured.</summary>
    private static void WarmUp(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        // The clock is checked only between calls, so the work runs at least once, always finishes
        // its pass and may overrun the time.
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1.5)
        {
            work();
        }
    }

    private static void Agents(ResultTable table, Random random)
    {
        var agents = new NavAgent[30];
        var goals = new Vector3[agents.Length];
        for (var i = 0; i < agents.Length; i++)
        {
            var obj = new GameObject("Agent " + i) { layer = Layers.Animal };
            var x = (float)random.NextDouble() * 160f - 80f;
            var z = (float)random.NextDouble() * 160f - 80f;
            obj.transform.position = new Vector3(x, Height(x, z), z);
            var body = new GameObject("Body", obj.transform);
            body.transform.localPosition = new Vector3(0, 1, 0);
            body.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1f, 1.4f);
            agents[i] = obj.AddComponent<NavAgent>();
            // The goal mirrors the start through the centre of the field, so negating it gives the
            // starting x and z again.
            goals[i] = new Vector3(-x, 0, -z);
        }
        var runtime = Runtime.Current;
        var frame = 0;
        void Walk()
        {
            // Half the agents head home and back, so they keep walking (and turning) throughout.
            for (var i = 0; i < agents.Length; i++)
            {
                // The target flips every 300 frames, five seconds at 60 fps. At frame 0 agent 0
                // heads for its goal and agent 1 for its start; at frame 300 they swap.
                agents[i].destination = (frame / 300 + i) % 2 == 0 ? goals[i] : -goals[i];
            }
            frame++;
        }
        // Walk's frame counter carries on from here into the timed loop, so timing begins with
        // agents already under way.
        WarmUp(() =>
        {
            Walk();
            runtime.Frame(1f / 60f);
        });
        var samples = new List<double>(1000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // Setting the destinations falls outside the timed span, but whatever it allocates is
            // included in the bytes per frame.
            Walk();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(1f / 60f);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        table.Add("frame of 30 agents allocation", (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0, "B/frame");
        samples.Sort();
        table.Add("frame of 30 agents median", ResultTable.Quantile(samples, 0.5), "µs");
        table.Add("frame of 30 agents p99", ResultTable.Quantile(samples, 0.99), "µs");
        // The agents are removed so that the frames Bodies times do not carry their cost as well.
        foreach (var agent in agents)
        {
            EngineObject.Destroy(agent.gameObject);
        }
        runtime.Frame(0f);
    }

    private static void Bodies(ResultTable table, Random random)
    {
        var runtime = Runtime.Current;
        // Each pass destroys its 50 casings after 100 steps; otherwise they would pile up for as
        // long as the warm-up lasts and slow the timed steps.
        WarmUp(() =>
        {
            var batch = DropCasings(random);
            for (var frame = 0; frame < 100; frame++)
            {
                runtime.Frame(Time.fixedDeltaTime);
            }
            foreach (var body in batch)
            {
                EngineObject.Destroy(body.gameObject);
            }
            runtime.Frame(0f);
        });
        // A fresh batch is timed over its first 50 steps, starting from the drop. Its casings are
        // left to the reset at the end of Run.
        DropCasings(random);
        var samples = new List<double>(50);
        for (var frame = 0; frame < 50; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Time.fixedDeltaTime);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        samples.Sort();
        table.Add("fixed step, 50 tumbling casings median", ResultTable.Quantile(samples, 0.5), "µs");
    }

    private static Rigidbody[] DropCasings(Random random)
    {
        var bodies = new Rigidbody[50];
        for (var i = 0; i < bodies.Length; i++)
        {
            var obj = new GameObject("Casing " + i);
            var x = (float)random.NextDouble() * 20f;
            // Casings start 2 m above the ground along a 20 m line at z = 0, each turned at
            // random, so they fall and land at different angles.
            obj.transform.SetPositionAndRotation(new Vector3(x, Height(x, 0) + 2f, 0), Rotation.Euler(random.Next(360), random.Next(360), 0));
            obj.AddComponent<BoxCollider>().size = new Vector3(0.03f, 0.03f, 0.09f);
            bodies[i] = obj.AddComponent<Rigidbody>();
            bodies[i].mass = 0.02f;
            bodies[i].AddTorque(new Vector3(5, 2, 3), ForceMode.VelocityChange);
        }
        return bodies;
    }
}
