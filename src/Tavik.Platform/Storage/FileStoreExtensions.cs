using System.Text;

namespace Tavik.Platform.Storage;

public static class FileStoreExtensions
{
    extension(IFileStore files)
    {
        public string ReadText(string path) => Encoding.UTF8.GetString(files.Read(path)).TrimStart('\uFEFF');

        /// <summary>Whatever fails, the file afterwards holds all the old bytes or all the new.</summary>
        public void Replace(string path, ReadOnlySpan<byte> bytes)
        {
            files.Write(path + ".tmp", bytes);
            files.Move(path + ".tmp", path);
        }

        public void ReplaceText(string path, string text) => files.Replace(path, Encoding.UTF8.GetBytes(text));
    }
}
