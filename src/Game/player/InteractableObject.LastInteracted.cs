using System.Globalization;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class InteractableObject : Component
{
    /// <summary>When a world object was last searched, keyed by its position rounded to a tenth.</summary>
    [Serializable]
    public class LastInteracted
    {
        public int time;
        public float[] ID = new float[2];

        public LastInteracted() { }

        public LastInteracted(int lastInteractedTime, Vector2 transformPos)
        {
            time = lastInteractedTime;
            ID = new[] { RoundToTenth(transformPos.X), RoundToTenth(transformPos.Y) };
        }

        /// <summary>Halves go to the even tenth: 12.25 gives 12.2, 12.75 gives 12.8.</summary>
        public static float RoundToTenth(float v) => MathF.Round(v * 10f, MidpointRounding.ToEven) / 10f;

        /// <summary>
        /// Whether this entry stands at the given position. Compared as seven-digit text so a value
        /// read back from a file matches the same tenth computed now.
        /// </summary>
        public bool Matches(Vector2 position)
        {
            if (ID == null || ID.Length < 2) return false;
            return SameText(RoundToTenth(position.X), ID[0]) && SameText(RoundToTenth(position.Y), ID[1]);
        }

        static bool SameText(float a, float b)
            => a.ToString("G7", CultureInfo.InvariantCulture) == b.ToString("G7", CultureInfo.InvariantCulture);
    }
}
