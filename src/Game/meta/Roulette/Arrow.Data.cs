using System.Numerics;

namespace ZarnoRoulette;

public partial class Arrow
{
    /// <summary>
    /// The layout an arrow sweeps over: an arc of <see cref="angle"/> degrees (plus <see cref="angleOffset"/>) or,
    /// with an angle of 0, a straight row <see cref="rectSize"/> wide with <see cref="marginBorders"/> at each end.
    /// </summary>
    public sealed class Data
    {
        public int slotsCount;

        /// <summary>Degrees covered by the arc; 0 means a straight row.</summary>
        public float angle;

        /// <summary>Degrees added to <see cref="angle"/>.</summary>
        public float angleOffset;

        /// <summary>Seconds of one full back-and-forth sweep.</summary>
        public float duration;

        /// <summary>The arrow's local height.</summary>
        public float offsetYarrow;

        /// <summary>Width and height of a straight row.</summary>
        public Vector2 rectSize;

        /// <summary>Margin at each end of a straight row.</summary>
        public float marginBorders;

        /// <summary>An arc. A half circle without offset sweeps 178° so that its two end slices stay under the arrow.</summary>
        public Data(int slotsCount, float angle, float angleOffset, float duration, float offsetYarrow)
        {
            this.slotsCount = slotsCount;
            this.angle = angle;
            this.angleOffset = angle == 180f && angleOffset == 0f ? -2f : angleOffset;
            this.duration = duration;
            this.offsetYarrow = offsetYarrow;
        }

        /// <summary>A straight row.</summary>
        public Data(int slotsCount, float duration, float offsetYarrow, Vector2 rectSize, float marginBorders)
        {
            this.slotsCount = slotsCount;
            this.duration = duration;
            this.offsetYarrow = offsetYarrow;
            this.rectSize = rectSize;
            this.marginBorders = marginBorders;
        }

        public float AngleWithOffset => angle + angleOffset;

        public bool IsSimpleMode => angle == 0f;
    }
}
