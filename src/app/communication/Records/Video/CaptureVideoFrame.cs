namespace XJ.RTC;

/// <summary>One outgoing frame, as pixels or as a texture. Its encoded form is the header that travels beside the pixels.</summary>
public sealed class CaptureVideoFrame : HPMarshaller
{
    private const float CropScale = 10000;

    public VIDEO_BUFFER_TYPE type;
    public VIDEO_PIXEL_FORMAT format;

    /// <summary>The pixels of a raw frame; the media library takes the first row for the top. Not part of the header.</summary>
    public byte[]? buffer;

    /// <summary>Pixels per row.</summary>
    public int stride;
    public int width;
    public int height;

    /// <summary>The edges of the part to keep, as fractions of the frame. All 0 keeps everything.</summary>
    public float cropLeft, cropTop, cropRight, cropBottom;

    /// <summary>Degrees by which the receiver turns the frame clockwise.</summary>
    public int rotation;

    /// <summary>Capture time in Unix ms.</summary>
    public long timestamp;
    public byte[]? eglContext;
    public EGL_CONTEXT_TYPE eglType;
    public int textureId;
    public byte[]? metadata_buffer;
    public int metadata_size;

    /// <summary>1, or 2 from the AR camera, asks the receiver to swap left and right after the turn.</summary>
    public int mirror;
    public int programType = 1;
    public int corpType = 1;

    protected override void WriteFields()
    {
        PushInts((int)type, (int)format, stride, width, height, rotation, (int)eglType, textureId);
        pushInt64(timestamp);
        pushInt(metadata_size);
        pushBytes32(metadata_buffer);
        PushInts(mirror, Scaled(cropLeft), Scaled(cropRight), Scaled(cropTop), Scaled(cropBottom), programType, corpType);
    }

    protected override void ReadFields()
    {
        type = (VIDEO_BUFFER_TYPE)popInt();
        format = (VIDEO_PIXEL_FORMAT)popInt();
        stride = popInt();
        width = popInt();
        height = popInt();
        rotation = popInt();
        eglType = (EGL_CONTEXT_TYPE)popInt();
        textureId = popInt();
        timestamp = popInt64();
        metadata_size = popInt();
        metadata_buffer = popBytes32();
        mirror = popInt();
        cropLeft = popInt() / CropScale;
        cropRight = popInt() / CropScale;
        cropTop = popInt() / CropScale;
        cropBottom = popInt() / CropScale;
        programType = popInt();
        corpType = popInt();
    }

    private static int Scaled(float crop) => float.IsFinite(crop * CropScale) ? (int)(crop * CropScale) : int.MinValue;
}
