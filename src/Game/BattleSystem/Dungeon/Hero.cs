/*
 * Moves its owner over a grid of unit cells, one whole cell per key press or as long as a key is
 * held. Each update first adopts a position set from elsewhere, then picks a new target cell only
 * when the last one is reached, and finally slides towards it. The state that ties these steps
 * together is targetPosition and direction: a step is under way while the owner is away from the
 * target, and direction returns to None once it stands with no free step chosen.
 */
namespace BattleSystem.Dungeon;

public enum Direction
{
    None,
    Up,
    Down,
    Right,
    Left,
}

/// <summary>Walks a generated dungeon cell by cell, by the arrow keys or W, A, S and D.</summary>
public sealed class Hero : Component, IClickable
{
    /// <summary>In cells a second.</summary>
    public float speed = 3;

    /// <summary>The layers that block its way, one bit each.</summary>
    public int obstacles;

    public Animator animator = null!;
    public Vector2 targetPosition;
    public Direction direction;

    /// <summary>Where it stood after its last step, which tells when a command has moved it since.</summary>
    private Vector2 lastPosition;

    private Direction shownDirection;

    /// <summary>Whether something is in the way. Bumping into the exit or a chest uses it.</summary>
    public bool CheckCollision
    {
        // Reading this has effects: an exit one cell ahead rebuilds the dungeon and a chest opens,
        // so read it once per attempted step.
        get
        {
            var hit = Rays.Cast2D(Owner.Position.Xy(), GetDirection(direction), 1, obstacles)?.Box.Owner;
            if (hit?.Tag == "Exit")
                Scene.Find<Dungeon>()?.Create();
            else if (hit?.Tag == "Chest")
                hit.Require<Chest>().Open();
            return hit is not null;
        }
    }

    private static int Horizontal => Held(Key.Right, Key.D) - Held(Key.Left, Key.A);

    private static int Vertical => Held(Key.Up, Key.W) - Held(Key.Down, Key.S);

    /// <summary>
    /// The squared limit 1e-10 means within 0.00001 of a cell.
    /// </summary>
    private bool IsStanding => Vector2.DistanceSquared(Owner.Position.Xy(), targetPosition) < 1e-10f;

    public static Vector2 GetDirection(Direction dir) => dir switch
    {
        Direction.Up => Vector2.UnitY,
        Direction.Down => -Vector2.UnitY,
        Direction.Right => Vector2.UnitX,
        Direction.Left => -Vector2.UnitX,
        _ => Vector2.Zero,
    };

    public void ChangeDirection(Direction dir)
    {
        direction = dir;
        if (dir == Direction.None || CheckCollision)
            return;

        targetPosition += GetDirection(dir);
        // Rounding keeps the recorded cell whole even if the walk began slightly off the grid.
        Get<MonsterParams>()?.actPos = Vector2.Round(targetPosition);
    }

    public void Flip()
    {
        // With no sideways direction the old X scale stays, so the hero keeps facing the way it
        // last walked.
        var facing = direction switch { Direction.Right => 1, Direction.Left => -1, _ => Owner.LocalScale.X };
        Owner.LocalScale = new Vector3(facing, Owner.LocalScale.Y, 0);
    }

    public void OnPointerClick(PointerEvent e) => Simulation.GameController.instance.ClickSelf(false);

    protected override void OnCreate() => (animator, targetPosition) = (Owner.Require<Animator>(), lastPosition = Owner.Position.Xy());

    protected override void OnUpdate()
    {
        if (Owner.Position.Xy() != lastPosition)
            targetPosition = Owner.Position.Xy();
        if (direction != shownDirection)
            animator.CrossFade((shownDirection = direction) == Direction.None ? "idle" : "run", 0.1f);

        // A missing controller lets the keys through; a running or queued command blocks them.
        if (IsStanding && Simulation.GameController.instance.OrNull() is not ({ inExecuting: true } or { commands.Count: > 0 }))
            ChangeDirection(ReadKeys());
        // Still standing here means no key or a blocked way. A successful step has already moved
        // the target, so its direction survives until arrival.
        if (IsStanding)
            ChangeDirection(Direction.None);

        Owner.Position = Mathx.MoveTowards(Owner.Position.WithZ(0), targetPosition.WithZ(), speed * Time.Delta);
        lastPosition = Owner.Position.Xy();
        Flip();
    }

    /// <summary>
    /// Vertical wins: Up with Right gives Up, while Up, Down and Right together cancel to (1, 0)
    /// and give Right.
    /// </summary>
    private static Direction ReadKeys() => (Horizontal, Vertical) switch
    {
        (_, > 0) => Direction.Up,
        (_, < 0) => Direction.Down,
        ( > 0, _) => Direction.Right,
        ( < 0, _) => Direction.Left,
        _ => Direction.None,
    };

    private static int Held(Key arrow, Key letter) => Keyboard.IsHeld(arrow) || Keyboard.IsHeld(letter) ? 1 : 0;
}
