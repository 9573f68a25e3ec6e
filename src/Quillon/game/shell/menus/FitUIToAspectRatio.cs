using OV;

namespace Quillon;

/// <summary>Keeps a panel inside the part of the screen that the enforced aspect ratio leaves.</summary>
public class FitUIToAspectRatio : Component
{
    public UiRect? mainPanel;

    private bool m_started;

    protected override void OnEnabled()
    {
        if (m_started)
        {
            Fit();
        }
    }

    protected override void OnStarted()
    {
        Fit();
        m_started = true;
    }

    private void Fit()
    {
        if (!mainPanel.Exists())
        {
            Log.Error("Assign Main Panel", this);
        }
        else if (KickStarter.mainCamera is { } camera)
        {
            mainPanel.SizeOffset = -2 * camera.LimitMenuToAspect(new Rect(0, 0, Display.Width, Display.Height)).Position;
        }
    }
}
