using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Saves;

public sealed partial class SaveSerializer
{
    /// <summary>
    /// Reads a stored file. A missing file is empty (or its backup, when only that is left). A damaged file is moved
    /// aside as ".corrupt" and its ".bak" is used instead. <paramref name="writable"/> is false when the file could
    /// not be read or kept aside: writing would then destroy something the game could not read.
    /// </summary>
    Dictionary<string, string> ReadStored(string path, string full, out bool writable)
    {
        writable = true;
        string backup = full + ".bak";
        if (!File.Exists(full))
        {
            if (!File.Exists(backup)) return new(StringComparer.Ordinal);
            var fromBackup = ReadBackup(path, backup, ref writable);
            if (fromBackup != null) _log.Warning($"Save file {path} was missing; its backup is used.");
            return fromBackup ?? new(StringComparer.Ordinal);
        }

        byte[] bytes;
        try { bytes = File.ReadAllBytes(full); }
        catch (Exception e)
        {
            _log.Error($"Save file {path} could not be read ({e.Message}); it is left as it is and not written.");
            writable = false;
            return new(StringComparer.Ordinal);
        }
        if (TryParse(bytes, out var entries, out string? reason)) return entries;

        _log.Error($"Save file {path} is damaged ({reason}).");
        if (!KeepAside(full, path)) writable = false;
        var restored = ReadBackup(path, backup, ref writable);
        if (restored != null) _log.Warning($"Save file {path}: the last good copy (.bak) is used.");
        else _log.Warning($"Save file {path}: no good backup; its values start from their defaults.");
        return restored ?? new(StringComparer.Ordinal);
    }

    Dictionary<string, string>? ReadBackup(string path, string backup, ref bool writable)
    {
        if (!File.Exists(backup)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(backup); }
        catch (Exception e)
        {
            _log.Error($"Save file {path}.bak could not be read ({e.Message}).");
            return null;
        }
        if (TryParse(bytes, out var entries, out string? reason)) return entries;
        _log.Error($"Save file {path}.bak is damaged too ({reason}).");
        // the next write would turn the target into a new backup over this one
        if (!KeepAside(backup, path + ".bak")) writable = false;
        return null;
    }

    static bool TryParse(byte[] bytes, out Dictionary<string, string> entries, out string? reason)
    {
        entries = new Dictionary<string, string>(StringComparer.Ordinal);
        reason = null;
        ReadOnlyMemory<byte> data = bytes;
        if (data.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];
        if (data.IsEmpty)
        {
            reason = "the file is empty";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(data);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it holds no JSON object";
                return false;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
                entries[property.Name] = property.Value.GetRawText();
            return true;
        }
        catch (Exception e)
        {
            entries.Clear();
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Moves (or, failing that, copies) a file to a free ".corrupt" name beside it.</summary>
    bool KeepAside(string file, string path)
    {
        string target = file + ".corrupt";
        for (int i = 2; File.Exists(target) || Directory.Exists(target); i++) target = file + ".corrupt" + i;
        string shown = path + target[file.Length..];
        try
        {
            File.Move(file, target);
            _log.Warning($"Save file {path} was kept aside as {shown}.");
            return true;
        }
        catch (Exception moveError)
        {
            try
            {
                File.Copy(file, target);
                _log.Warning($"Save file {path} was copied aside as {shown}.");
                return true;
            }
            catch (Exception copyError)
            {
                _log.Error($"Save file {path} could not be kept aside ({moveError.Message}; {copyError.Message}); it will not be overwritten.");
                return false;
            }
        }
    }

    /// <summary>
    /// Atomic write: the whole map goes to a temporary file in the same folder, is flushed to disk, then replaces
    /// the target, whose previous good copy becomes ".bak". A failure is logged and leaves the stored file as it was.
    /// </summary>
    bool WriteStored(string path, string full, Dictionary<string, string> entries)
    {
        string temp = full + ".tmp";
        try
        {
            byte[] bytes = Encode(entries);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (interruptBeforeReplace?.Invoke(full) == true) return false;

            if (File.Exists(full))
            {
                if (StoredFileIsGood(full)) File.Replace(temp, full, full + ".bak", ignoreMetadataErrors: true);
                else if (KeepAside(full, path)) File.Move(temp, full, overwrite: true);
                else
                {
                    TryDelete(temp);
                    return false;
                }
            }
            else File.Move(temp, full, overwrite: false);
            writeCount++;
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"Save file {path} could not be written ({e.Message}); the game keeps its values and tries again at the next store.");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Only a readable file may become the ".bak"; anything else would push the last good copy out.</summary>
    static bool StoredFileIsGood(string full) => TryParse(File.ReadAllBytes(full), out _, out _);

    static byte[] Encode(Dictionary<string, string> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var (key, json) in entries)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(json, skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
