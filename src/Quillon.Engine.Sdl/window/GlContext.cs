using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>The system cannot give us a window with OpenGL 3.3.</summary>
public sealed class GraphicsUnavailableException(string reason)
    : Exception($"No window with OpenGL 3.3 can be opened: {reason}");

/// <summary>An SDL window with an OpenGL 3.3 core context, current on the thread that made it.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <exception cref="GraphicsUnavailableException">There is no display, or its OpenGL is too old.</exception>
    public GlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        NativeHeap.ReturnLargeBlocks();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new GraphicsUnavailableException(SDL_GetError() ?? "no video driver");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);

        // Frames are drawn into a render target and only copied to the window.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is null)
        {
            string reason = SDL_GetError() ?? "no context";
            Dispose();
            throw new GraphicsUnavailableException(reason);
        }

        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Window { get; }

    public GlDevice Device { get; }

    public void Dispose()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        if (Window is not null)
        {
            SDL_DestroyWindow(Window);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
