namespace Engine.Scenes;

/// <summary>A copied object refers to the same instance as its source: for assets, table rows and saved records.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;

/// <summary>Run-time state that a copied component starts afresh with, as its constructor leaves it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
