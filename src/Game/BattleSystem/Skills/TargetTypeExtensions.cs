namespace BattleSystem.Skills;

/// <summary>What the name of a target kind says about it.</summary>
internal static class TargetTypeExtensions
{
    extension(Projecto.TargetType kind)
    {
        public bool AimsAtEnemies => kind.ToString().Contains("enem");

        /// <summary>It stands for free cells beside a unit.</summary>
        public bool SeeksPlace => kind.ToString().Contains("place");
    }
}
