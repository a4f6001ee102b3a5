namespace Rattletrap.Game.Presentation;

public sealed partial class SpriteAnimation
{
    /// <summary>A named run of frames that loops, or else holds its last frame.</summary>
    public sealed class Animation
    {
        public string name = "";
        public bool loop;
        public List<FrameTiming> frames = [];

        internal Animation Duplicate() => new()
        {
            name = name,
            loop = loop,
            frames = frames.ConvertAll(frame => new FrameTiming { id = frame.id, time = frame.time }),
        };
    }

    /// <summary>One picture of an animation and the seconds it stays.</summary>
    public sealed class FrameTiming : IChecked
    {
        public string id = "";
        public float time = 0.2f;

        /// <summary>Seconds from the start of the animation to the end of this frame.</summary>
        public float endTime { get; private set; }

        internal SpriteData Data { get; private set; } = null!;

        /// <summary>Built for this frame when the animation initialises.</summary>
        internal Mesh mesh = null!;

        public void Check(Checkup checkup) => RuntimeSpriteDatabase.CheckId(checkup, nameof(id), id);

        internal void Prepare(Sprite sprite, RuntimeSpriteDatabase db, float startTime)
        {
            endTime = startTime + time;
            Data = db.Require(id);
            mesh = sprite.CreateMesh(Data);
        }
    }
}
