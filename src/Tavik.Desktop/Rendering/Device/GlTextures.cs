/*
 * Extends GL with the steps that make a texture: NewTexture generates a handle, binds it and then
 * sets its sampling, in that order because GL changes whichever texture is bound.
 */
using Silk.NET.OpenGL;

namespace Tavik.Desktop.Rendering.Device;

internal static class GlTextures
{
    extension(GL gl)
    {
        /// <summary>Makes a texture that is filtered and clamped, and leaves it bound for filling.</summary>
        public uint NewTexture(TextureTarget kind)
        {
            var handle = gl.GenTexture();
            gl.BindForUpload(kind, handle);
            gl.SetSampling(kind, mipmaps: false, repeats: false);
            return handle;
        }

        public void BindForUpload(TextureTarget kind, uint handle)
        {
            // BindTexture acts on the active unit, so the unit must be chosen first.
            gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.Upload);
            gl.BindTexture(kind, handle);
        }

        public void SetSampling(TextureTarget kind, bool mipmaps, bool repeats)
        {
            var wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
            gl.TexParameter(kind, GLEnum.TextureWrapS, wrap);
            gl.TexParameter(kind, GLEnum.TextureWrapT, wrap);
            gl.TexParameter(kind, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            // Only shrinking reads mipmaps; asking for them where none exist would leave the
            // texture incomplete.
            gl.TexParameter(kind, GLEnum.TextureMinFilter, (int)(mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        }
    }
}
