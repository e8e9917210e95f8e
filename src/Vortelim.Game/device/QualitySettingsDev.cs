namespace Vortelim.Game;

/// <summary>Chooses the graphics quality level from the machine on its first frame (see <see cref="NiveisQualidade"/>).</summary>
public class QualitySettingsDev : Behaviour
{
    public override void Start()
    {
        int nivel = NiveisQualidade.Calcula(NiveisQualidade.MemoriaGraficaPresumidaMB, Application.processorCount,
            NiveisQualidade.FrequenciaProcessadorMHz(), NiveisQualidade.Niveis.Count);
        NiveisQualidade.Aplica(nivel);
    }
}
