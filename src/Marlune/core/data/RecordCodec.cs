using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace HalvrenKit;

/// <summary>
/// The binary record file. Layout (little-endian): "HKRD", format version 1, the record's class name, the
/// field count, then per field its name, a type tag, the value's byte length and the value. The length lets
/// a reader skip fields it does not know, so later versions can add fields; a stored field whose tag does not
/// match the field's type keeps its default. Enumerations are stored by member name (with the number as a
/// fallback), date-times with their kind. Format 2 ends in the SHA-256 of everything before it, so damage
/// anywhere (a flipped bit in a field name would otherwise just reset that field) is detected; format 1
/// files, which have no checksum, are still read.
/// </summary>
internal static class RecordCodec
{
    private static readonly byte[] Magic = "HKRD"u8.ToArray();
    private const byte FormatVersion = 2;
    private const byte UncheckedFormatVersion = 1;
    private const int ChecksumBytes = 32;

    public static byte[] Encode(object record)
    {
        var type = record.GetType();
        var fields = RecordFields.Of(type);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.UTF8);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(type.Name);
        w.Write(fields.Count);
        using var valueBuffer = new MemoryStream();
        using var vw = new BinaryWriter(valueBuffer, Encoding.UTF8);
        foreach (var (field, kind) in fields)
        {
            valueBuffer.SetLength(0);
            WriteValue(vw, kind, field.GetValue(record));
            vw.Flush();
            w.Write(field.Name);
            w.Write((byte)kind);
            w.Write((int)valueBuffer.Length);
            w.Write(valueBuffer.GetBuffer(), 0, (int)valueBuffer.Length);
        }
        w.Flush();
        w.Write(SHA256.HashData(ms.GetBuffer().AsSpan(0, (int)ms.Length)));
        return ms.ToArray();
    }

    /// <summary>Fills a new <typeparamref name="T"/> from <paramref name="bytes"/>; false with a reason when the file is not a valid record of T.</summary>
    public static bool TryDecode<T>(byte[] bytes, out T? record, out string error) where T : class, new()
    {
        record = null;
        try
        {
            if (bytes.Length < Magic.Length + 1 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
                return Fail("it is not a record file", out error);
            byte version = bytes[Magic.Length];
            int end = bytes.Length;
            if (version == FormatVersion)
            {
                end -= ChecksumBytes;
                if (end < Magic.Length + 1 || !SHA256.HashData(bytes.AsSpan(0, end)).AsSpan().SequenceEqual(bytes.AsSpan(end)))
                    return Fail("its checksum does not match: the file is damaged", out error);
            }
            else if (version != UncheckedFormatVersion) return Fail($"its format version {version} is unknown", out error);
            using var r = new BinaryReader(new MemoryStream(bytes, 0, end, writable: false), Encoding.UTF8);
            r.BaseStream.Position = Magic.Length + 1;
            string typeName = r.ReadString();
            if (typeName != typeof(T).Name) return Fail($"it holds a {typeName}, not a {typeof(T).Name}", out error);
            int count = r.ReadInt32();
            if (count < 0) return Fail("its field count is negative", out error);

            var byName = new Dictionary<string, (FieldInfo Field, RecordValueKind Kind)>(StringComparer.Ordinal);
            foreach (var f in RecordFields.Of(typeof(T))) byName[f.Field.Name] = f;
            var result = new T();
            for (int i = 0; i < count; i++)
            {
                string name = r.ReadString();
                var tag = (RecordValueKind)r.ReadByte();
                int length = r.ReadInt32();
                if (length < 0 || length > end - r.BaseStream.Position) return Fail($"field '{name}' runs past the end", out error);
                byte[] value = r.ReadBytes(length);
                if (!byName.TryGetValue(name, out var target) || target.Kind != tag) continue;
                using var vr = new BinaryReader(new MemoryStream(value, writable: false), Encoding.UTF8);
                object? decoded = ReadValue(vr, tag, target.Field.FieldType);
                if (vr.BaseStream.Position != value.Length) return Fail($"field '{name}' has stray bytes", out error);
                if (decoded is not null || tag == RecordValueKind.String) target.Field.SetValue(result, decoded);
            }
            if (r.BaseStream.Position != end) return Fail("it has bytes after its last field", out error);
            record = result;
            error = "";
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or DecoderFallbackException)
        {
            return Fail($"it is cut short or damaged ({e.Message})", out error);
        }
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }

    private static void WriteValue(BinaryWriter w, RecordValueKind kind, object? value)
    {
        switch (kind)
        {
            case RecordValueKind.Bool: w.Write((bool)value!); break;
            case RecordValueKind.Int32: w.Write((int)value!); break;
            case RecordValueKind.Int64: w.Write((long)value!); break;
            case RecordValueKind.Float32: w.Write((float)value!); break;
            case RecordValueKind.Float64: w.Write((double)value!); break;
            case RecordValueKind.String:
                w.Write(value is not null);
                if (value is string s) w.Write(s);
                break;
            case RecordValueKind.Enum:
                w.Write(value!.ToString()!);
                w.Write(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case RecordValueKind.DateTime: w.Write(((DateTime)value!).ToBinary()); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    // Null means "keep the default" (an enumeration member this build does not have).
    private static object? ReadValue(BinaryReader r, RecordValueKind kind, Type fieldType)
    {
        switch (kind)
        {
            case RecordValueKind.Bool: return r.ReadBoolean();
            case RecordValueKind.Int32: return r.ReadInt32();
            case RecordValueKind.Int64: return r.ReadInt64();
            case RecordValueKind.Float32: return r.ReadSingle();
            case RecordValueKind.Float64: return r.ReadDouble();
            case RecordValueKind.String: return r.ReadBoolean() ? r.ReadString() : null;
            case RecordValueKind.DateTime: return DateTime.FromBinary(r.ReadInt64());
            case RecordValueKind.Enum:
                string member = r.ReadString();
                long number = r.ReadInt64();
                if (System.Enum.TryParse(fieldType, member, ignoreCase: false, out var byName) && System.Enum.IsDefined(fieldType, byName!)) return byName;
                object byNumber = System.Enum.ToObject(fieldType, number);
                return System.Enum.IsDefined(fieldType, byNumber) ? byNumber : null;
            default: throw new FormatException($"unknown value kind {kind}");
        }
    }
}
