/*
 * Checks how a NavMeshAgent walks to a destination: how long it takes, where it stops, how it
 * turns and what ends its path. The constructor loads one agent at height 1 with nothing in its
 * way, and the tests set its speed and destination and step the host at 60 frames per second.
 * Positions that build up over many frames are compared through the Near comparer, which allows
 * for rounding; those the agent should not have left are compared exactly.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Navigation;

namespace Bulletworks.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly NavMeshAgent agent;

    public NavMeshAgentTests()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var carrier = scene.CreateEntity("Carrier");
            carrier.Transform.Position = new Vector3(0, 1, 0);
            carrier.AddComponent(new NavMeshAgent { speed = 5f, angularSpeed = 720f });
        });
        host.Scenes.LoadScene(0);
        agent = host.Find<NavMeshAgent>()!;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(10f, 5f, 0f, 120)]
    [InlineData(3f, 1.5f, 0f, 120)]
    [InlineData(10f, 5f, 2.5f, 90)]
    [InlineData(7.5f, 2f, 0f, 225)]
    public void AWalkTakesDistanceOverSpeed(float distance, float speed, float stopping, int frames)
    {
        // The frames follow from (distance - stopping) / speed * 60. For example, (10 - 2.5) / 5
        // is 1.5 s, or 90 frames.
        agent.speed = speed;
        agent.stoppingDistance = stopping;
        var arrivals = 0;
        agent.Arrived.Add(() => arrivals++);
        agent.SetDestination(new Vector3(0, 0, distance));

        // The limit of 60 is not a count of frames, as even the shortest of these walks takes 90.
        Assert.True(host.RunUntil(() => agent.HasArrived, 60));

        Assert.Equal(frames, host.Time.FrameCount);
        // The destination lies at height 0, but the agent keeps its own height of 1.
        Assert.Equal(new Vector3(0, 1, distance - stopping), agent.Transform.Position, new Near(1e-4f));
        Assert.False(agent.hasPath);
        Assert.Equal(stopping, agent.remainingDistance, 3);
        // More frames after the arrival show that Arrived is raised once and not again while the
        // agent stands there.
        host.StepFrames(5);
        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void TheAgentMovesSpeedTimesFrameTimeAndTurnsTowardsItsHeading()
    {
        agent.angularSpeed = 90f;
        agent.SetDestination(new Vector3(10, 5, 0));
        host.StepFrames(30);

        // Half a second at speed 5 covers 2.5 units. The destination's height of 5 changes neither
        // the path nor the remaining 7.5.
        Assert.Equal(new Vector3(2.5f, 1, 0), agent.Transform.Position, new Near(1e-4f));
        Assert.Equal(new Vector3(5, 0, 0), agent.velocity, new Near(1e-3f));
        // The heading along +X is a yaw of 90 degrees. At 90 degrees per second, half a second
        // turns the agent halfway, while it already moves at full speed.
        Assert.Equal(45f, agent.Transform.EulerAngles.Y, 1);
        Assert.Equal(7.5f, agent.remainingDistance, 3);
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void StoppingWarpingAndResettingThePath()
    {
        agent.SetDestination(new Vector3(0, 1, 10));
        agent.isStopped = true;
        host.StepFrames(10);
        Assert.Equal(new Vector3(0, 1, 0), agent.Transform.Position);

        agent.isStopped = false;
        // Warp also drops the path, so the agent stays where it was put although it is no longer
        // stopped.
        agent.Warp(new Vector3(3, 1, 3));
        host.StepFrames(10);
        Assert.Equal(new Vector3(3, 1, 3), agent.Transform.Position);
        Assert.False(agent.hasPath);

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.True(host.Log.Diagnostics.Contains("not a finite point"));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within a tolerance of each other cannot be given matching hashes by value, so one
        /// constant hash keeps the comparer consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
