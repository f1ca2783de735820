namespace Tessaro.Racing;

/// <summary>The computer drivers' skill tables, one row per difficulty, each list holding cars 2, 3 and 4.</summary>
public sealed class DifficultyManager : Singleton<DifficultyManager>
{
    /// <summary>One difficulty's skill lists, indexed by car number - 2.</summary>
    public sealed class _difficulties
    {
        public List<float> addGlobalSpeedOffset = [];
        public List<int> waypointSuccesRate = [];
        public List<float> waypointMinTarget = [];
        public List<float> waypointMaxTarget = [];
        public List<int> speedSuccesRate = [];
        public List<float> speedOffset = [];
        public List<int> rotationSuccesRate = [];
        public List<float> rotationOffset = [];
    }

    /// <summary>Indexed by <see cref="CarRaceDifficult"/>.</summary>
    public List<_difficulties> difficulties = [];
}
