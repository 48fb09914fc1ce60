using Microsoft.Playwright;

namespace Collector.Tests;

/// <summary>One headless chromium for a class of browser tests, driven through Playwright; no browser is downloaded.</summary>
public sealed class Browser : IAsyncLifetime
{
    private IPlaywright? _playwright;
    private IBrowser? _browser;

    public async Task InitializeAsync()
    {
        if (!File.Exists(BrowserFactAttribute.Chromium))
            return;
        _playwright = await Playwright.CreateAsync();
        // Root (as in CI) cannot use chromium's sandbox.
        _browser = await _playwright.Chromium.LaunchAsync(new() { ExecutablePath = BrowserFactAttribute.Chromium, Headless = true, Args = ["--no-sandbox"] });
    }

    /// <summary>A fresh page of the given size, in a context of its own.</summary>
    public async Task<IPage> Open(string address, int width = 1200, int height = 900)
    {
        if (_browser is null)
            throw new InvalidOperationException($"{BrowserFactAttribute.Chromium} is missing; .ci/run installs it with apt-get install -y chromium");
        var context = await _browser.NewContextAsync(new() { ViewportSize = new() { Width = width, Height = height } });
        var page = await context.NewPageAsync();
        await page.GotoAsync(address);
        return page;
    }

    public async Task DisposeAsync()
    {
        if (_browser is not null)
            await _browser.DisposeAsync();
        _playwright?.Dispose();
    }
}
