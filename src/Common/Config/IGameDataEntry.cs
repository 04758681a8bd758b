namespace Common.Config;

/// <summary>A design row that can be looked up by its id.</summary>
public interface IGameDataEntry<out TKey>
{
    TKey Id { get; }
}
