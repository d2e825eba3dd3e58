/*
 * Passes an animator's controller through the fields, with one set of calls for writing and
 * reading. The controller is unpacked into State and Slot holders, each level goes through an
 * Exchange method that rebuilds its clip or track from what the fields return, and the holders are
 * then gathered into a new controller. Only reading assigns it, so writing leaves the animator's
 * controller alone.
 */
namespace Velto.Vrm;

/// <summary>Keeps an animator's states and clips in a package.</summary>
internal static class PackageAnimation
{
    public static void Exchange(Animator animator, ComponentFields fields)
    {
        List<State> states = [.. animator.Controller?.States.Select(state => new State { Name = state.Key, Clip = state.Value }) ?? []];
        fields.Records("states", states, Exchange);
        string first = fields.Value("defaultState", animator.Controller?.DefaultState ?? "");
        if (fields.IsReading && states.Count > 0)
        {
            // DistinctBy keeps the first state of a repeated name, where ToDictionary alone would
            // throw. A null default state is stored as empty text and turned back here.
            animator.Controller = new AnimatorController
            {
                States = states.DistinctBy(state => state.Name).ToDictionary(state => state.Name, state => state.Clip),
                DefaultState = first.Length > 0 ? first : null,
            };
        }
    }

    private static void Exchange(State state, ComponentFields fields)
    {
        List<Slot> slots = [.. state.Clip.Tracks.Select(track => new Slot { Track = track })];
        fields.Records("tracks", slots, (slot, inner) => slot.Track = Exchange(slot.Track, inner));
        state.Name = fields.Value("name", state.Name);
        state.Clip = new AnimationClip
        {
            Length = fields.Value("length", state.Clip.Length),
            IsLooping = fields.Value("isLooping", state.Clip.IsLooping),
            Tracks = [.. slots.Select(slot => slot.Track)],
        };
    }

    /// <summary>
    /// A track need not have a bone, so a flag says whether it moves one. Hips only fills in for a
    /// missing value, and the bone stays null when the flag is false.
    /// </summary>
    private static AnimationTrack Exchange(AnimationTrack track, ComponentFields fields) => new()
    {
        Path = fields.Value("target", track.Path),
        Bone = fields.Value("movesBone", track.Bone is not null) ? fields.Choice("bone", track.Bone ?? HumanoidBone.Hips) : null,
        Property = fields.Choice("property", track.Property),
        MorphIndex = fields.Value("morph", track.MorphIndex),
        IsStepped = fields.Value("isStepped", track.IsStepped),
        Times = fields.Value("times", track.Times),
        Values = fields.Value("values", track.Values),
    };

    // Clips and tracks cannot be changed, so reading needs something to put the new ones into.
    private sealed class State
    {
        public string Name { get; set; } = "";

        public AnimationClip Clip { get; set; } = new();
    }

    private sealed class Slot
    {
        public AnimationTrack Track { get; set; } = new();
    }
}
