/*
 * Recovers key, type and value rows from the raw bytes of an SQLite file without going through
 * SQLite. ReadRows loads the file and Pages decodes it in steps: page to cells, cell to payload,
 * payload to column values. The schema on page 1 leads to the root of the table's tree, and a
 * complete walk from there ends the job. Otherwise leaf pages are scanned one by one into the same
 * Add filter. Damage shows as false, null or an exception caught in ReadRows, which then returns
 * the rows gathered so far.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sprout.Engine.Storage;

/// <summary>
/// Reads the rows of the entries table straight out of the file's pages, for a save SQLite refuses to open or scan.
/// It walks the table's tree from its root; when that is lost or broken it looks at every page that is a table leaf
/// (and not on the free list) for rows of the table's shape. Bounded: a file larger than <see cref="MaxFileBytes"/>
/// is not read, and every page is visited at most once.
/// </summary>
internal static class SavePageReader
{
    /// <summary>
    /// 67,108,864 bytes. The whole file is held in one array, and this limit also keeps the int
    /// offsets computed in Page from overflowing.
    /// </summary>
    public const long MaxFileBytes = 64L << 20;
    private const string EntriesTable = "entries";
    private const byte InteriorTablePage = 5, LeafTablePage = 13;

    public static List<SaveSalvage.Row> ReadRows(string path)
    {
        var rows = new List<SaveSalvage.Row>();
        byte[] file;
        try
        {
            // 512 bytes is the smallest SQLite page; the lower limit also lets Pages read its
            // fixed header offsets without checking the length. A missing file throws here and
            // gives an empty list.
            if (new FileInfo(path).Length is var length && (length > MaxFileBytes || length < 512)) return rows;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return rows;
        }
        var pages = new Pages(file);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(object?[] record)
        {
            // The first record with a key wins, so the page scan can meet rows again that a broken
            // walk already delivered without doubling them.
            if (record.Length == 3 && record[0] is string key && record[1] is string type && seen.Add(key))
                rows.Add(new SaveSalvage.Row(key, type, record[2]));
        }

        try
        {
            var root = FindRoot(pages);
            bool whole = root > 0 && pages.Walk(root, Add, new HashSet<long>());
            if (whole) return rows;
            // The free list becomes the visited set of the schema walk below, so afterwards it
            // holds the free pages and the schema's own pages, and the scan passes over both.
            var skip = pages.FreeList();
            pages.Walk(1, _ => { }, skip);
            for (long page = 1; page <= pages.Count; page++)
            {
                if (!skip.Contains(page) && pages.TypeOf(page) == LeafTablePage) pages.ReadLeaf(page, Add);
            }
        }
        catch (Exception ex) when (ex is ArgumentException or IndexOutOfRangeException)
        {
            // A page that points past its own end: what was read before it stands.
        }
        return rows;
    }

    /// <summary>The root page of the entries table as the schema (page 1) names it, or 0.</summary>
    private static long FindRoot(Pages pages)
    {
        long root = 0;
        pages.Walk(1, record =>
        {
            // Schema records have five columns: type, name, table name, root page and SQL text.
            // Integers are decoded as long, which is why the pattern asks for one.
            if (record.Length == 5 && record[0] is "table" && record[1] is EntriesTable && record[3] is long page) root = page;
        }, new HashSet<long>());
        return root;
    }

    private sealed class Pages
    {
        private readonly byte[] _file;
        private readonly int _size, _usable;
        private readonly Encoding _text;

        public Pages(byte[] file)
        {
            _file = file;
            bool header = file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8);
            int size = header ? BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16)) : 0;
            // 65536 does not fit the two-byte field, so the format stores it as 1.
            if (size == 1) size = 65536;
            // Without a readable header the page size is the usual one.
            _size = size >= 512 && size <= 65536 && (size & (size - 1)) == 0 ? size : 4096;
            // Byte 20 of the header is the number of bytes reserved at the end of each page;
            // payload sizes are worked out from what remains.
            _usable = _size - (header ? file[20] : 0);
            _text = (header ? BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(56)) : 1) switch
            {
                2 => Encoding.Unicode,
                3 => Encoding.BigEndianUnicode,
                _ => Encoding.UTF8,
            };
            // Rounded up so that a last page cut short still counts: 10,000 bytes in pages of 4096
            // make 3 pages, the last with 1808 bytes.
            Count = (file.Length + _size - 1) / _size;
        }

        public long Count { get; }

        /// <summary>
        /// Page numbers start at 1. Zero or a number past the end gives an empty span, which
        /// callers recognise by its length.
        /// </summary>
        private Span<byte> Page(long page) => page < 1 || page > Count ? Span<byte>.Empty
            : _file.AsSpan((int)((page - 1) * _size), (int)Math.Min(_size, _file.Length - (page - 1) * _size));

        /// <summary>
        /// Page 1 begins with the 100-byte file header, and its tree header follows that.
        /// </summary>
        private static int HeaderStart(long page) => page == 1 ? 100 : 0;

        public byte TypeOf(long page)
        {
            var bytes = Page(page);
            return bytes.Length > HeaderStart(page) + 8 ? bytes[HeaderStart(page)] : (byte)0;
        }

        /// <summary>Every page on the free list; a broken list ends where it breaks.</summary>
        public HashSet<long> FreeList()
        {
            var free = new HashSet<long>();
            if (_file.Length < 100) return free;
            long trunk = BinaryPrimitives.ReadUInt32BigEndian(_file.AsSpan(32));
            // A trunk page holds the next trunk's number, a count, then that many leaf page
            // numbers. Adding to the set fails on a page already listed, which ends a circular
            // list.
            while (trunk > 0 && free.Add(trunk) && Page(trunk) is { Length: >= 8 } bytes)
            {
                long leaves = BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]);
                for (int i = 0; i < leaves && 8 + i * 4 + 4 <= bytes.Length; i++) free.Add(BinaryPrimitives.ReadUInt32BigEndian(bytes[(8 + i * 4)..]));
                trunk = BinaryPrimitives.ReadUInt32BigEndian(bytes);
            }
            return free;
        }

        /// <summary>Hands every record under <paramref name="page"/> to <paramref name="take"/>; false when a page on the way is broken.</summary>
        public bool Walk(long page, Action<object?[]> take, HashSet<long> visited)
        {
            // A page met twice means a damaged tree; stopping here keeps a loop from recursing
            // forever.
            if (!visited.Add(page)) return false;
            var type = TypeOf(page);
            if (type == LeafTablePage) return ReadLeaf(page, take);
            if (type != InteriorTablePage) return false;
            var bytes = Page(page);
            int start = HeaderStart(page);
            bool whole = true;
            foreach (var cell in Cells(bytes, start, 12))
            {
                // Each cell of an interior page starts with a child page number. The &= still
                // evaluates its right side after a failure, so the remaining children are walked
                // too.
                whole &= cell + 4 <= bytes.Length && Walk(BinaryPrimitives.ReadUInt32BigEndian(bytes[cell..]), take, visited);
            }
            // The rightmost child is in the page header, not in a cell. The walk stands before "&&
            // whole" so that it runs even when an earlier child was broken.
            return Walk(BinaryPrimitives.ReadUInt32BigEndian(bytes[(start + 8)..]), take, visited) && whole;
        }

        public bool ReadLeaf(long page, Action<object?[]> take)
        {
            var bytes = Page(page);
            bool whole = true;
            foreach (var cell in Cells(bytes, HeaderStart(page), 8))
            {
                var record = ReadCell(bytes, cell);
                // One unreadable cell marks the leaf as broken, but its other records are still
                // handed over.
                if (record == null) whole = false;
                else take(record);
            }
            return whole;
        }

        private static List<int> Cells(Span<byte> bytes, int start, int headerSize)
        {
            var cells = new List<int>();
            int count = BinaryPrimitives.ReadUInt16BigEndian(bytes[(start + 3)..]);
            for (int i = 0; i < count && start + headerSize + i * 2 + 2 <= bytes.Length; i++)
            {
                // Cell offsets count from the start of the page, on page 1 as well, so the file
                // header is not added.
                int cell = BinaryPrimitives.ReadUInt16BigEndian(bytes[(start + headerSize + i * 2)..]);
                if (cell >= start + headerSize && cell < bytes.Length) cells.Add(cell);
            }
            return cells;
        }

        /// <summary>The values of one leaf cell, its overflow pages followed; null when it cannot be read whole.</summary>
        private object?[]? ReadCell(Span<byte> bytes, int at)
        {
            // A cell is the payload size, the row id (skipped) and the payload. Checking the size
            // against the file length keeps a garbled number from asking for a huge array.
            if (!Varint(bytes, ref at, out long size) || !Varint(bytes, ref at, out _) || size < 0 || size > _file.Length) return null;
            int max = _usable - 35;
            int local = (int)size;
            if (size > max)
            {
                int min = (_usable - 12) * 32 / 255 - 23;
                // SQLite's rule for how much of a long payload stays on the leaf. With 4096 usable
                // bytes, max is 4061 and min 489: a payload of 5000 gives k = 908, which stays,
                // and 4092 bytes overflow; one of 4500 gives k = 4500, above max, so 489 stay.
                int k = (int)(min + (size - min) % (_usable - 4));
                local = k <= max ? k : min;
            }
            if (at + local > bytes.Length) return null;
            var payload = new byte[size];
            bytes.Slice(at, local).CopyTo(payload);
            if (local < size)
            {
                if (at + local + 4 > bytes.Length) return null;
                long next = BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + local)..]);
                var visited = new HashSet<long>();
                for (int filled = local; filled < size;)
                {
                    var overflow = Page(next);
                    if (overflow.Length < 4 || !visited.Add(next)) return null;
                    // An overflow page gives its first 4 bytes to the next page's number; the rest
                    // is payload, less if the file ends within the page.
                    int take = (int)Math.Min(size - filled, Math.Min(_usable, overflow.Length) - 4);
                    if (take <= 0) return null;
                    overflow.Slice(4, take).CopyTo(payload.AsSpan(filled));
                    filled += take;
                    next = BinaryPrimitives.ReadUInt32BigEndian(overflow);
                }
            }
            return ReadRecord(payload);
        }

        private object?[]? ReadRecord(byte[] payload)
        {
            int at = 0;
            // The header size counts its own varint, so a value below the current position is
            // invalid.
            if (!Varint(payload, ref at, out long headerSize) || headerSize > payload.Length || headerSize < at) return null;
            var types = new List<long>();
            while (at < headerSize)
            {
                if (!Varint(payload, ref at, out long type) || types.Count > 64) return null;
                types.Add(type);
            }
            var values = new object?[types.Count];
            int body = (int)headerSize;
            for (int i = 0; i < types.Count; i++)
            {
                long type = types[i];
                // Types 1 to 6 are integers, 7 is a double, and 8 and 9 mean 0 and 1 with no bytes
                // stored. From 12 on, even is a blob and odd is text: 23 is text of (23 - 12) / 2
                // = 5 bytes. Other types reject the record.
                int length = type switch { 0 or 8 or 9 => 0, 1 => 1, 2 => 2, 3 => 3, 4 => 4, 5 => 6, 6 or 7 => 8, >= 12 => (int)Math.Min((type - 12) / 2, int.MaxValue), _ => -1 };
                if (length < 0 || body + (long)length > payload.Length) return null;
                var field = payload.AsSpan(body, length);
                values[i] = type switch
                {
                    0 => null,
                    8 => 0L,
                    9 => 1L,
                    7 => BitConverter.Int64BitsToDouble(BinaryPrimitives.ReadInt64BigEndian(field)),
                    >= 1 and <= 6 => SignedInteger(field),
                    _ when type % 2 == 1 => _text.GetString(field),
                    _ => field.ToArray(),
                };
                body += length;
            }
            return values;
        }

        private static long SignedInteger(ReadOnlySpan<byte> field)
        {
            // The sbyte cast carries the sign of the first byte: FF 38 becomes -1, then -256 + 56
            // = -200. The field must not be empty.
            long value = (sbyte)field[0];
            for (int i = 1; i < field.Length; i++) value = (value << 8) | field[i];
            return value;
        }

        /// <summary>
        /// Reads seven bits per byte, highest first, while the top bit is set; a ninth byte gives
        /// all eight bits. 81 48 is 1 * 128 + 72 = 200. Moves the position past what it read and
        /// returns false when the bytes run out.
        /// </summary>
        private static bool Varint(ReadOnlySpan<byte> bytes, ref int at, out long value)
        {
            value = 0;
            for (int i = 0; i < 9; i++)
            {
                if (at >= bytes.Length) return false;
                byte b = bytes[at++];
                if (i == 8)
                {
                    value = (value << 8) | b;
                    return true;
                }
                value = (value << 7) | (long)(b & 0x7F);
                if ((b & 0x80) == 0) return true;
            }
            return true;
        }
    }
}
