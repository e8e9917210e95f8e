namespace Vortelim.Game;

/// <summary>Told when a bar reaches an end: a countdown at 0, a points gauge empty or full.</summary>
public interface ProgressBarEvent
{
    /// <summary><paramref name="tamanho"/> and <paramref name="tipo"/> are the bar's names ("Barra Curta",
    /// "Cronômetro", ...).</summary>
    void Event(string tamanho, string tipo, int valorMax, int valorAtual);
}
