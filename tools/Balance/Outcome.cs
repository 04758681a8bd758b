namespace Balance;

/// <summary>One win or loss, to be counted under a line of the report.</summary>
internal readonly record struct Outcome(string Subject, bool Won);
