/*
 * Covers ray casts, trigger contacts and path finding with boxes set out by Place, which returns
 * the component so that a test can reach its object through Owner. Rays answer at once, while
 * triggers and agents need frames to run. The 2D queries ignore z; the 3D ones do not.
 */
namespace Engine.Tests;

public sealed class PhysicsTests : SceneTest
{
    [Fact]
    public void ARayFindsTheNearestEnabledBoxOfItsLayersWithinItsLength()
    {
        Place(new Box2D(), 1, 0).Enabled = false;
        var far = Place(new Box2D(), 5, 0, z: 9);
        var near = Place(new Box2D { offset = new Vector2(0.5f, 0) }, 4, 0);
        // The negative scale mirrors the offset and doubles the width: the centre is 4 - 0.5 * 2 =
        // 3 and the box spans 2 to 4. The ray therefore hits at 2, and a length of 1.9 falls
        // short.
        near.Owner.Scaled(-2, 1);
        far.Owner.Layer = 3;

        Assert.Equal(new RayHit(near, new Vector3(2, 0, 0), 2), Rays.Cast2D(Vector2.Zero, new Vector2(7, 0), 10));
        Assert.Same(far, Rays.Cast2D(Vector2.Zero, Vector2.UnitX, 10, 1 << 3)?.Box);
        Assert.Null(Rays.Cast2D(Vector2.Zero, Vector2.UnitX, 1.9f));
        Assert.Null(Rays.Cast2D(Vector2.Zero, -Vector2.UnitX, 10));
        Assert.Null(Rays.Cast2D(Vector2.UnitY, Vector2.UnitX, 10));
    }

    [Fact]
    public void ATurnedBoxIsHitWhereItLies()
    {
        var box = Place(new Box3D { size = new Vector3(4, 1, 2) }, 0, 0, z: 5);
        box.Owner.Angle = 90;

        // After the quarter turn the side of 4 runs along y, from -2 to 2. The depth of 2 puts the
        // front face at z = 5 - 1 = 4.
        Assert.Equal((true, false), (box.Contains(new Vector2(0, 1.5f)), box.Contains(new Vector2(1.5f, 0))));
        Assert.Equal(4, Rays.Cast3D(new Vector3(0, 1.5f, 0), Vector3.UnitZ)!.Value.Distance, 0.001f);
    }

    [Fact]
    public void AMovingTriggerReportsEachBoxOfItsKindOnce()
    {
        var contacts = new Contacts();
        Scene.Add(new SceneObject("Arrow") { new Box3D { isTrigger = true }, new Body { velocity = new Vector2(10, 0) }, contacts });
        var (second, first) = (Place(new Box3D(), 6, 0), Place(new Box3D(), 3, 0.5f));
        Place(new Box2D(), 4, 0);
        Place(new Box3D(), 4, 0, z: 3);

        Run(1);

        // The order is that of contact, not of creation. The 2D box is of the other kind, and the
        // last box lies 3 deeper than the arrow's path.
        Assert.Equal([first, second], contacts.entered);
    }

    [Fact]
    public void AnAgentWalksAroundAWallAndStopsShortOfItsGoal()
    {
        var wall = Place(new Box2D { size = new Vector2(1, 6) }, 3, 1);
        wall.Owner.Add<NavObstacle>();
        var agent = Place(new NavAgent { stoppingDistance = 1 }, 0, 0, z: -2);

        agent.SetDestination(new Vector2(8, 0));
        // Stops as soon as the agent is inside the wall, so that a path through it fails the
        // distance check below. The wall spans y from -2 to 4.
        RunUntil(() => wall.Contains(agent.Owner.Position.Xy()) || !agent.IsMoving, limit: 3);

        Assert.Equal(1, Vector3.Distance(agent.Owner.Position, new Vector3(8, 0, -2)), 0.001f);
        Assert.True(agent.Owner.Position.Y < 0, "The way below the wall is the shorter one.");
    }

    private static T Place<T>(T component, float x, float y, float z = 0) where T : Component =>
        SceneObject.Create("").At(x, y, z).Add(component);

    private sealed class Contacts : Component, ITriggerListener
    {
        public readonly List<CollisionBox> entered = [];

        public void OnTriggerEnter(CollisionBox other) => entered.Add(other);
    }
}
