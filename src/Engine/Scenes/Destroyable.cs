using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>What scene objects and components share: after destruction they count as missing, though their fields stay readable.</summary>
public abstract class Destroyable
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the given game seconds have passed.</summary>
    public void Destroy(float delay = 0f) => LifeCycle.QueueDestruction(this, delay);

    /// <summary>Destroys this inside the call. Prefer <see cref="Destroy"/>, which is safe while others walk the hierarchy.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one way to ask whether something of the scene is there: <c>?.</c>, <c>??</c> and <c>is null</c> miss destruction.</summary>
public static class DestroyableExtensions
{
    public static bool Exists([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for what is destroyed, so that <c>thing.OrNull()?.Call()</c> is safe.</summary>
    public static T? OrNull<T>(this T? thing) where T : Destroyable => thing.Exists() ? thing : null;
}
