namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>A tune note: its start and length in sixteenth steps, its scale degree and how hard it is played.</summary>
internal readonly record struct Note(int Step, int Steps, int Degree, float Velocity);
