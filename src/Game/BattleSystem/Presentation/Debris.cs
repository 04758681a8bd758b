namespace BattleSystem.Presentation;

/// <summary>Throws things up and lets them fall.</summary>
internal static class Debris
{
    /// <summary>A random upward velocity, stretched by a factor for each axis.</summary>
    public static Vector2 Throw(float sideways, float upwards) => new(sideways * Rng.Range(-2.9f, 2.9f), upwards * Rng.Range(1f, 3f));

    /// <summary>One frame's way. The fall grows with the flight's age, whatever the length of the frame.</summary>
    public static Vector3 Step(Vector2 velocity, float age) =>
        Time.Delta > 0 ? new Vector3(velocity.X * Time.Delta, velocity.Y * Time.Delta - 0.5f * age, 0) : Vector3.Zero;

    /// <summary>Hides the whole, lets its pieces fly until all have fallen below it, and then destroys it.</summary>
    public static IEnumerator<Wait> Scatter(SceneObject whole, IEnumerable<SceneObject> pieces, float fadeRate)
    {
        whole.Get<SpriteRenderer>()?.Color = Color.Clear;
        var flying = pieces.Select(piece => (Piece: piece, Velocity: Throw(5, 5))).ToList();
        flying.ForEach(flight => flight.Piece.Active = true);
        for (var age = Time.Delta; flying.Count > 0; age += Time.Delta)
        {
            foreach (var (piece, velocity) in flying)
            {
                piece.LocalPosition += Step(velocity, age);
                piece.Get<Renderer>()?.MaterialColor = Color.White.WithAlpha(1 - fadeRate * age);
            }

            flying.RemoveAll(static flight => flight.Piece.LocalPosition.Y < 0);
            yield return Wait.Frame;
        }

        whole.Destroy();
    }
}
