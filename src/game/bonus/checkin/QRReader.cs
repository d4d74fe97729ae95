using Lantern.Scenes;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Brisquel.RaRudozaded.Checkin;

/// <summary>
/// Decodes camera frames on a worker thread of the lowest priority, one at a time, and raises each decoded text on
/// the main thread. The worker sleeps while no frame is pending; a new frame wakes it.
/// </summary>
public sealed class QRReader : Component
{
    private readonly object mutexIn = new();
    private readonly object mutexOut = new();
    private QRReaderData data;
    private bool processing;
    private Thread? readerThread;
    private bool threadShouldEnd;
    private QRCodeReader? reader;
    private string? lastDecodedTag;
    private Lantern.Log? m_log;

    private static readonly Dictionary<DecodeHintType, object> s_hints = new()
    {
        [DecodeHintType.TRY_HARDER] = true,
        [DecodeHintType.POSSIBLE_FORMATS] = new List<BarcodeFormat> { BarcodeFormat.QR_CODE },
    };

    public event Action<string>? OnQRCodeDecoded;

    /// <summary>Hands a frame to the worker; the caller waits until <see cref="Processing"/> is false.</summary>
    public QRReaderData Data
    {
        set
        {
            lock (mutexIn)
            {
                data = value;
                Monitor.Pulse(mutexIn);
            }
        }
    }

    /// <summary>Drops the pending frame, and a text decoded from an earlier frame that was not delivered yet.</summary>
    public void ClearPending()
    {
        Data = default;
        lock (mutexOut)
            lastDecodedTag = null;
    }

    public bool Processing
    {
        get
        {
            lock (mutexOut)
                return processing;
        }
    }

    /// <summary>True once the worker has no frame pending nor in hand (it waits for a decode to end).</summary>
    public bool Idle
    {
        get
        {
            lock (mutexIn)
                return data.texturePixels is null;
        }
    }

    protected override void Awake()
    {
        m_log = App.Log;
        reader = new QRCodeReader();
        readerThread = new Thread(Work) { IsBackground = true, Name = "QRReader", Priority = ThreadPriority.Lowest };
        readerThread.Start();
    }

    private void Work()
    {
        while (true)
        {
            lock (mutexIn)
            {
                while (!threadShouldEnd && data.texturePixels is null)
                    Monitor.Wait(mutexIn);
                if (threadShouldEnd)
                    return;
                lock (mutexOut)
                    processing = true;
                try
                {
                    var source = new AccurateColor32LuminanceSource(data.texturePixels!, data.textureWidth, data.textureHeight);
                    reader!.reset();
                    var result = reader.decode(new BinaryBitmap(new HybridBinarizer(source)), s_hints);
                    if (result?.Text is { } text)
                        lock (mutexOut)
                            lastDecodedTag = text;
                }
                catch (Exception e)
                {
                    m_log?.Warning("QRReader: the frame could not be decoded: " + e.Message);
                }
                data = default;
                lock (mutexOut)
                    processing = false;
            }
        }
    }

    protected override void Update()
    {
        string? text;
        lock (mutexOut)
            text = lastDecodedTag;
        if (text is not null)
            OnQRCodeDecoded?.Invoke(text);
        lock (mutexOut)
            lastDecodedTag = null;
    }

    protected override void OnDestroy()
    {
        lock (mutexIn)
        {
            threadShouldEnd = true;
            Monitor.Pulse(mutexIn);
        }
    }
}
