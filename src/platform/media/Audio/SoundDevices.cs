/*
 * Carries out and answers the engine's device requests for three choices: the microphone, the
 * speaker and the speaker that is captured. Handle changes a choice and Answer reports on one;
 * where a request names a device type, ChoiceOf turns it into the choice. Device names are listed
 * anew at each use, and a choice is kept by name, so it holds on to its device when the ids shift.
 */
namespace Velto.Media;

/// <summary>Which microphone and speaker an engine uses, and how loud. A device's id is its place in the list of its kind.</summary>
internal sealed class SoundDevices
{
    public Choice Microphone { get; } = new(() => [.. Microphones.Devices.Select(device => device.Name)]);

    public Choice Speaker { get; } = new(SpeakerNames);

    /// <summary>The speaker whose playback is captured.</summary>
    public Choice Loopback { get; } = new(SpeakerNames);

    /// <summary>False when the request is not about devices, or names none that exists.</summary>
    public bool Handle(EngineRequest request, ref RecordReader reader)
    {
        switch (request)
        {
            // The parts of the tuple are evaluated from left to right, which must stay the order
            // of the fields: type, a text that is passed over, id.
            case EngineRequest.SetDevice:
                (Choice choice, _, int id) = (ChoiceOf(reader.Int()), reader.Text(), reader.Int());
                return choice.Select(id);
            case EngineRequest.MuteDevice:
                // The target is evaluated before the value, so the type is read first, and an
                // unknown type throws before the flag is read.
                ChoiceOf(reader.Int()).Muted = reader.Bool();
                return true;
            case EngineRequest.SetDeviceVolume:
                ChoiceOf(reader.Int()).Volume = reader.Int();
                return true;
            default:
                return false;
        }
    }

    public byte[]? Answer(EngineRequest question, RecordReader reader) => question switch
    {
        EngineRequest.ListDevices => List(ChoiceOf(reader.Int()).Names()),
        EngineRequest.GetDefaultInput => Describe(Microphone.Names(), null),
        EngineRequest.GetDefaultOutput => Describe(Speaker.Names(), null),
        EngineRequest.GetInput => Describe(Microphone.Names(), Microphone.Name),
        EngineRequest.GetOutput => Describe(Speaker.Names(), Speaker.Name),
        EngineRequest.GetLoopbackDevice => Describe(Loopback.Names(), Loopback.Name),
        EngineRequest.GetDeviceMute when reader.Int() is int type => new RecordWriter().Int(type).Bool(ChoiceOf(type).Muted).ToArray(),
        EngineRequest.GetDeviceVolume when reader.Int() is int type => new RecordWriter().Int(type).Int(ChoiceOf(type).Volume).ToArray(),
        _ => null,
    };

    private static string[] SpeakerNames() => [.. Speakers.Devices.Select(device => device.Name)];

    /// <summary>
    /// The count comes first, then each name with its id: "A" and "B" give 2, "A", 0, "B", 1.
    /// </summary>
    private static byte[] List(string[] names)
    {
        RecordWriter reply = new RecordWriter().Int(names.Length);
        for (int id = 0; id < names.Length; id++)
        {
            reply.Text(names[id]).Int(id);
        }

        return reply.ToArray();
    }

    private static byte[]? Describe(string[] names, string? chosen)
    {
        // With nothing chosen the first name matches, so the default device is id 0. An empty
        // list, or a chosen device that has gone, gives -1 and so null.
        int id = Array.FindIndex(names, name => chosen is null || name == chosen);
        return id < 0 ? null : new RecordWriter().Text(names[id]).Int(id).ToArray();
    }

    private Choice ChoiceOf(int type) => type switch
    {
        0 => Microphone,
        1 => Speaker,
        2 => Loopback,
        _ => throw new FormatException($"There is no device type {type}."),
    };

    internal sealed class Choice(Func<string[]> names)
    {
        /// <summary>Null stands for the default device.</summary>
        public string? Name { get; private set; }

        public bool Muted { get; set; }

        /// <summary>In percent.</summary>
        public int Volume { get; set; } = 100;

        /// <summary>
        /// A negative volume counts as 0 and there is no upper limit: 150 gives 1.5.
        /// </summary>
        public float Gain => Muted ? 0 : Math.Max(0, Volume) / 100f;

        public string[] Names() => names();

        /// <summary>
        /// An id outside the list, negative ones included, leaves the earlier choice in place.
        /// </summary>
        public bool Select(int id)
        {
            string? name = names().ElementAtOrDefault(id);
            Name = name ?? Name;
            return name is not null;
        }
    }
}
