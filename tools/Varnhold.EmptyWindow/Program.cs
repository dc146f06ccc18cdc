// The least that a program with a window can do: the benchmark's floor for the time to launch and for memory.
using System;
using SDL;
using static SDL.SDL3;

unsafe
{
    SDL_Window* window;
    SDL_Renderer* renderer;
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !SDL_CreateWindowAndRenderer("Empty"u8, 540, 960, 0, &window, &renderer))
        throw new InvalidOperationException($"Cannot open a window: {SDL_GetError()}");

    SDL_RenderClear(renderer);
    SDL_RenderPresent(renderer);
    Console.WriteLine("The window is on screen.");

    SDL_Event next = default;
    while (next.Type != SDL_EventType.SDL_EVENT_QUIT)
        SDL_WaitEvent(&next);
}
