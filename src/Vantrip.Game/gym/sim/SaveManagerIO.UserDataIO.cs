namespace Vantrip.Game.Gym.Sim;

public sealed partial class SaveManagerIO
{
    /// <summary>
    /// The gym's save record. Its public fields are the members of the save file, written in this order; a new
    /// record holds the values of a new game.
    /// </summary>
    public sealed class UserDataIO
    {
        public int Cash;

        /// <summary>Fight energy, 0..50.</summary>
        public int energy = 50;

        public int lookADTimes;

        /// <summary>One entry per zone, index = zone id; null until the map first builds it.</summary>
        public List<ZoneNodeSaveData>? ZoneInfos;

        /// <summary>Carry capacity level, 0..17.</summary>
        public int playerStrengthLevel;

        /// <summary>Icebox size level, 0..6.</summary>
        public int iceboxLevel;

        /// <summary>Income level, 0..20.</summary>
        public int incomeLevel;

        /// <summary>Training speed level, 0..20.</summary>
        public int trainingSpeedLevel;

        public int playerAttackLevel;

        public int playerHPLevel;

        /// <summary>Place in the ranking; smaller is better.</summary>
        public int rank = 1800;

        public int rankScore = 1400;
    }
}
