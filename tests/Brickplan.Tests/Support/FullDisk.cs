using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>
/// The disk's own file writer, except that while Full every write fails as it does on a full
/// disk: the system's "No space left on device", for files opened before as well as after.
/// </summary>
public sealed class FullDisk : IFileWriter
{
    private const int NoSpaceLeft = 28;
    private readonly DiskFileWriter _disk = new();

    public bool Full { get; set; }

    /// <summary>How many writes failed.</summary>
    public int Refused { get; private set; }

    public Stream Open(string path, FileMode mode) => new Filling(this, _disk.Open(path, mode));

    private void Refuse()
    {
        Refused++;
        throw new IOException("No space left on device", NoSpaceLeft);
    }

    private sealed class Filling(FullDisk disk, Stream file) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.Full)
                disk.Refuse();
            file.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            if (disk.Full)
                disk.Refuse();
            file.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
